/*
 * Tests the static helpers for money text, time, chance, strings and pictures. The pure helpers
 * are given inputs and compared with fixed results, mostly around the edges where a unit, minute
 * or day changes. Clock and random helpers take no world as a parameter, so their test creates a
 * host first and moves its manual clock. The picture tests build small one-colour images and read
 * single pixels counted from the bottom, while the bytes themselves are stored from the top row
 * down.
 */
using System.Globalization;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class MyUtilTests
{
    /// <summary>
    /// A stands for thousands and each further unit for 1000 times more. Decimals are cut, not
    /// rounded: 12,345,678 gives 12.34B. A fraction of .999 is the exception and goes up, so 999
    /// gives 1.00A and 999,999 moves on to 1.00B. Amounts from 1e159 stay at 999.999Zz; negative
    /// amounts and NaN read as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00A")]
    [InlineData(5, "0.00A")]
    [InlineData(500, "0.50A")]
    [InlineData(998, "0.99A")]
    [InlineData(999, "1.00A")]
    [InlineData(1000, "1.00A")]
    [InlineData(1009, "1.00A")]
    [InlineData(1234, "1.23A")]
    [InlineData(9999, "10.00A")]
    [InlineData(998_999, "999.00A")]
    [InlineData(999_000, "999.00A")]
    [InlineData(999_999, "1.00B")]
    [InlineData(1_000_000, "1.00B")]
    [InlineData(12_345_678, "12.34B")]
    [InlineData(1e27, "1.00I")]
    [InlineData(1e81, "1.00Za")]
    [InlineData(5e158, "500.00Zz")]
    [InlineData(9.99999e158, "999.99Zz")]
    [InlineData(1e159, "999.999Zz")]
    [InlineData(1e200, "999.999Zz")]
    [InlineData(-3, "0.00A")]
    [InlineData(double.NaN, "0.00A")]
    public void Money_notation(double amount, string expected) => Assert.Equal(expected, MyUtil.getMoneyFormatL5(amount));

    [Fact]
    public void Money_notation_never_falls_as_the_amount_rises()
    {
        // Across every unit boundary the text, read back as a number, never goes down.
        double previous = 0;
        // Five amounts just below, at and above each power of 1000 are taken in rising order, and
        // previous is carried over from one unit to the next. A text that showed 1000 too early or
        // fell back to 0.99 would be caught.
        for (int k = 1; k <= 50; k++)
        {
            foreach (double f in new[] { 0.998999, 0.999, 0.9999999, 1.0, 1.001 })
            {
                double amount = f * Math.Pow(1000, k + 1);
                double read = ReadBack(MyUtil.getMoneyFormatL5(amount));
                Assert.True(read >= previous, $"{amount:E} reads {MyUtil.getMoneyFormatL5(amount)}");
                previous = read;
            }
        }
    }

    static double ReadBack(string text)
    {
        // A unit begins with a capital letter and may have a small one after it, as in Za, so
        // everything from the first capital on is the unit. Its position in myTani serves as the
        // power of 1000; the caller only compares results, so a constant offset would do no harm.
        int unitStart = text.IndexOfAny("ABCDEFGHIJKLMNOPQRSTUVWXYZ".ToCharArray());
        string unit = text[unitStart..];
        int k = MyUtil.myTani.ToList().IndexOf(unit);
        return double.Parse(text[..unitStart], CultureInfo.InvariantCulture) * Math.Pow(1000, k);
    }

    /// <summary>
    /// Seconds are cut, so 59,999 ms is still 00:59, and minutes run on past 60 because there is no
    /// hour field.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59_999, "00:59")]
    [InlineData(309_000, "05:09")]
    [InlineData(3_600_000, "60:00")]
    [InlineData(7_500_000, "125:00")]
    public void Minutes_and_seconds(long ms, string expected) => Assert.Equal(expected, MyUtil.MSecToMMSS(ms));

    [Fact]
    public void Clock_and_chance_come_from_the_running_world()
    {
        var host = new HeadlessHost(new HeadlessOptions { Start = new DateTime(2026, 5, 5, 10, 0, 0, DateTimeKind.Local) });
        long start = MyUtil.GetMsec();
        // A tick is 100 ns, so dividing by 10,000 gives milliseconds, counted from the start of
        // year 1 in local time and not from 1970.
        Assert.Equal(new DateTime(2026, 5, 5, 10, 0, 0).Ticks / 10_000, start);
        host.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(start + 3000, MyUtil.GetMsec());
        Assert.Equal(new DateTime(2026, 5, 5, 10, 0, 3), MyUtil.GetDayByMsec(MyUtil.GetMsec()));

        Assert.Equal(3, MyUtil.xGetRandom(3, 3));
        var seen = new HashSet<int>();
        // Both bounds are included. With 200 draws from four numbers, the chance of missing one is
        // negligible.
        for (int i = 0; i < 200; i++) seen.Add(MyUtil.xGetRandom(1, 4));
        Assert.Equal([1, 2, 3, 4], seen.Order());
    }

    /// <summary>
    /// The first pair is one minute apart but crosses midnight. The last two would be missed by
    /// comparing only the day of the month, or only day and month.
    /// </summary>
    [Theory]
    [InlineData("2026-05-05T23:59", "2026-05-06T00:00", true)]
    [InlineData("2026-05-05T00:00", "2026-05-05T23:59", false)]
    [InlineData("2026-05-05T10:00", "2026-06-05T10:00", true)]
    [InlineData("2026-05-05T10:00", "2027-05-05T10:00", true)]
    public void A_new_day_compares_the_whole_date(string before, string after, bool expected)
    {
        long Ms(string s) => DateTime.Parse(s, CultureInfo.InvariantCulture).Ticks / 10_000;
        Assert.Equal(expected, MyUtil.IsNewDay(Ms(before), Ms(after)));
    }

    [Fact]
    public void Text_helpers()
    {
        // Only spaces and line breaks are stripped. A tab is kept, and it also stops the trimming,
        // unlike the standard Trim.
        Assert.Equal("\tab", MyUtil.trim(" \r\n\tab \n"));
        Assert.Equal("Day７", MyUtil.HanToZenNum("Day7"));
        Assert.Equal("０１２３４５６７８９x", MyUtil.HanToZenNum("0123456789x"));
    }

    static CapturedImage Solid(int w, int h, byte r, byte g, byte b, byte a)
    {
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, a);
        return new CapturedImage(w, h, px);
    }

    static byte[] Pixel(CapturedImage img, int x, int yFromBottom)
    {
        // Flips the row, since the bytes start at the top: in a 3 × 3 image, x 2 and y 1 from the
        // bottom give offset (1 * 3 + 2) * 4 = 20.
        int o = ((img.Height - 1 - yFromBottom) * img.Width + x) * 4;
        return img.Rgba[o..(o + 4)];
    }

    [Fact]
    public void Blending_places_from_the_lower_left_and_mixes_by_the_source_opacity()
    {
        var background = Solid(4, 4, 10, 20, 30, 255);
        var copy = MyUtil.CreateTextureBlend(4, 4, [background], [(0, 0)]);
        Assert.Equal(background.Rgba, copy.Rgba);

        // A 2 × 2 opaque red square placed half beyond the right edge, one row up.
        var red = Solid(2, 2, 255, 0, 0, 255);
        // The square covers columns 2 and 3 and rows 1 and 2; column 3 lies outside the canvas and
        // is dropped instead of wrapping round or failing.
        var placed = MyUtil.CreateTextureBlend(3, 3, [red], [(2, 1)]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(placed, 2, 1));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(placed, 2, 2));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(placed, 2, 0));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(placed, 1, 1));

        // Half-transparent white over a transparent canvas: the colour moves, the opacity stays 0.
        var veil = MyUtil.CreateTextureBlend(1, 1, [Solid(1, 1, 255, 255, 255, 128)], [(0, 0)]);
        Assert.Equal(0, Pixel(veil, 0, 0)[3]);
        // 255 * 128 / 255 is 128; the range leaves room for rounding either way.
        Assert.InRange(Pixel(veil, 0, 0)[0], 127, 129);
    }

    [Fact]
    public void Turning_a_picture()
    {
        var tall = Solid(2, 4, 1, 2, 3, 255);
        // An angle of 0 returns the same object, so changing the result would change the source as
        // well.
        Assert.Same(tall, MyUtil.RotateImage(tall, 0));
        var turned = MyUtil.RotateImage(tall, 90);
        Assert.Equal((4, 2), (turned.Width, turned.Height));

        // A pixel marked at the bottom-left turns counter-clockwise to the bottom-right.
        var marked = Solid(3, 3, 0, 0, 0, 255);
        int o = (2 * 3 + 0) * 4; // row 2 from the top is row 0 from the bottom
        marked.Rgba[o] = 255;
        var quarter = MyUtil.RotateImage(marked, 90);
        Assert.Equal(255, Pixel(quarter, 2, 0)[0]);
    }
}
