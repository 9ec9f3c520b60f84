/*
 * Covers small helpers that share no state of their own: logging, list resizing, arithmetic that
 * clamps, encryption, node search, rectangle bounds, routines, change notifications and delayed
 * messages. Tests that need a world or a log make a `HeadlessHost` first, because helpers such as
 * `LogWrapper` take no host argument and use the current one. Those that depend on time advance it
 * by hand with `Step` or `StepSeconds`, so their results do not hang on the real clock.
 */
using System.Numerics;
using System.Security.Cryptography;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Tests.State;

public class UtilitiesTests
{
    [Fact]
    public void TraceJoinsValuesAndArrays()
    {
        var log = new MemoryLog();
        // The host is not used again: making it is enough to send the log calls below to this log.
        _ = new HeadlessHost(new HeadlessOptions { Log = log });
        LogWrapper.Trace("セーブコマンド実行：fishing end");
        LogWrapper.Trace("a", new[] { 1, 2 }, "b");
        LogWrapper.Log("放置合計放置時間", 120L, "加算値", 1.5);
        LogWrapper.Enabled = false;
        LogWrapper.Trace("hidden");
        Assert.Equal(["セーブコマンド実行：fishing end", "a , { 1 , 2 } , b", "放置合計放置時間 , 120 , 加算値 , 1.5"], log.Lines);
    }

    [Fact]
    public void ResizeGrowsAndCuts()
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        list.Resize(8, 0);
        Assert.Equal([1, 2, 3, 4, 5, 0, 0, 0], list);
        // The fill value 9 matters only when the list grows, so it does not appear when cutting to
        // 3 or keeping the same length.
        list.Resize(3, 9);
        Assert.Equal([1, 2, 3], list);
        list.Resize(3, 9);
        Assert.Equal([1, 2, 3], list);
    }

    /// <summary>
    /// On overflow the result is false and the sum stays at the end it ran past: `int.MaxValue` + 5
    /// gives `int.MaxValue`. The last row mixes signs and fits, so it must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 15, true)]
    [InlineData(int.MaxValue, 5, int.MaxValue, false)]
    [InlineData(-5, int.MinValue, int.MinValue, false)]
    [InlineData(5, int.MinValue, 5 + int.MinValue, true)]
    public void SafeAddInt(int a, int b, int sum, bool ok)
    {
        Assert.Equal(ok, CalcUtil.SafeAdd(a, b, out int r));
        Assert.Equal(sum, r);
    }

    /// <summary>
    /// -5 minus `int.MinValue` is 2147483648 - 5 = 2147483643, which is `int.MaxValue` - 4 and
    /// fits. Negating `int.MinValue` first would overflow, so this row guards against turning the
    /// subtraction into an addition.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, -5, int.MaxValue, false)]
    [InlineData(-5, int.MaxValue, int.MinValue, false)]
    [InlineData(-5, int.MinValue, int.MaxValue - 4, true)]
    [InlineData(0, 5, -5, true)]
    public void SafeSubInt(int a, int b, int diff, bool ok)
    {
        Assert.Equal(ok, CalcUtil.SafeSub(a, b, out int r));
        Assert.Equal(diff, r);
    }

    [Fact]
    public void SafeLongClampsAtTheEnds()
    {
        Assert.False(CalcUtil.SafeAdd(long.MaxValue, 5L, out long a));
        Assert.Equal(long.MaxValue, a);
        // Subtracting a negative goes upwards: 5 + `long.MaxValue` passes the top, so the result
        // clamps there and not at the bottom.
        Assert.False(CalcUtil.SafeSub(5L, -long.MaxValue, out long b));
        Assert.Equal(long.MaxValue, b);
        Assert.False(CalcUtil.SafeSub(-5L, long.MaxValue, out long c));
        Assert.Equal(long.MinValue, c);
        Assert.True(CalcUtil.SafeAdd(-5L, 7L, out long d));
        Assert.Equal(2L, d);
    }

    [Fact]
    public void CalcUtilSelfTestLogsFourBlocks()
    {
        var log = new MemoryLog();
        _ = new HeadlessHost(new HeadlessOptions { Log = log });
        CalcUtil.__TEST();
        Assert.Equal(4 * 18, log.Lines.Count);
        // Each block logs 18 lines, so index 54 is the first line of the fourth block.
        Assert.Equal("[CalcUtil] __TEST_SafeSubLong", log.Lines[54]);
        // The logged flag is the opposite of the return value: `SafeAdd` returns false when it
        // says overflow is True.
        Assert.Contains("2147483647 + 5 = 2147483647  (overflow: True)", log.Lines);
    }

    [Fact]
    public void AesRoundTripsAndKeysDifferEachCall()
    {
        string key = AesCrypto.CreateKey("pw", 128), iv = AesCrypto.CreateIV("pw", 128);
        Assert.Equal(16, Convert.FromBase64String(key).Length);
        // The same password gives another key on each call, so the key and IV must be kept to
        // decrypt later. They cannot be made again from the password.
        Assert.NotEqual(key, AesCrypto.CreateKey("pw", 128));
        var cipher = AesCrypto.Encrypt("水槽の魚", iv, key, 128, 128, CipherMode.CBC, PaddingMode.PKCS7);
        Assert.NotEqual("水槽の魚", cipher);
        Assert.Equal("水槽の魚", AesCrypto.Decrypt(cipher, iv, key, 128, 128, CipherMode.CBC, PaddingMode.PKCS7));
    }

    [Fact]
    public void FindDeepWalksTheTreeInOrder()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var root = host.World.CreateNode("Root");
        var a = host.World.CreateNode("Item");
        a.SetParent(root);
        var hidden = host.World.CreateNode("Box");
        hidden.SetParent(root);
        var b = host.World.CreateNode("Item");
        b.SetParent(hidden);
        // Only the box is switched off. The item inside it is skipped by the first search because
        // its parent is inactive.
        hidden.SetActive(false);
        var probe = root.Add<UiRect>();
        var found = new List<Node>();
        probe.FindDeep("Item", found, includeInactive: false);
        Assert.Equal([a], found);
        found.Clear();
        probe.FindDeep("Item", found, includeInactive: true);
        // The second search gives the direct child before the one inside the box.
        Assert.Equal([a, b], found);
    }

    [Fact]
    public void RectBoundsAndContainment()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var outer = host.World.CreateNode("outer").Add<UiRect>();
        outer.Size = new Vector2(200, 100);
        var inner = host.World.CreateNode("inner").Add<UiRect>();
        inner.Size = new Vector2(50, 50);
        inner.Node.LocalPosition2 = new Vector2(60, 0);
        // The rectangle is centred on its node, so a size of 200 by 100 reaches from -100 to 100
        // and from -50 to 50.
        Assert.Equal((new Vector3(-100, -50, 0), new Vector3(100, 50, 0)), outer.GetBounds());
        // A rectangle contains itself, so touching edges count as inside.
        Assert.True(outer.Contains(outer));
        Assert.True(outer.Contains(inner));
        // At x = 60 the inner one spans 35 to 85 and fits. At 90 it spans 65 to 115 and passes the
        // outer edge at 100.
        inner.Node.LocalPosition2 = new Vector2(90, 0);
        Assert.False(outer.Contains(inner));
    }

    [Fact]
    public void FailingRoutineStepsGoToTheHandler()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var owner = host.World.CreateNode("o").Add<UiRect>();
        var errors = new List<Exception>();
        int steps = 0;
        IEnumerator<object?> Failing()
        {
            steps++;
            yield return null;
            steps++;
            throw new InvalidOperationException("boom");
        }
        // With `rethrow` false the exception goes to the handler and ends the routine, and the
        // world's own error list stays empty.
        var routine = owner.StartRoutine(Failing(), rethrow: false, errors.Add);
        host.Step(3);
        Assert.Equal(2, steps);
        Assert.Single(errors);
        Assert.True(routine.IsDone);
        Assert.Empty(host.World.Errors);
    }

    [Fact]
    public void ABurstOfListChangesGivesOneNotification()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var list = new ObservableList<int>();
        int notified = 0;
        using var subscription = list.ObserveAnyChanged().Subscribe(_ => notified++);
        IEnumerator<object?> ChangeEachStep()
        {
            for (int i = 0; i < 3; i++)
            {
                list.Add(i);
                yield return null;
            }
            // Replacing and moving an item in the same step are two more changes, but they belong
            // to the same burst.
            list[0] = 5;
            list.Move(0, 1);
        }
        host.World.Routines.Start(ChangeEachStep()); // its first change happens at once, the others in steps 1 to 3
        host.Step(3);
        Assert.Equal(0, notified); // something changed in every step so far
        // This is the first step in which nothing changes, and that is what releases the
        // notification.
        host.Step();
        Assert.Equal(1, notified);
        host.Step(3);
        // Further quiet steps do not repeat it. Only a new change, such as the `Clear` below,
        // starts another burst.
        Assert.Equal(1, notified);
        list.Clear();
        host.Step(2);
        Assert.Equal(2, notified);
    }

    [Fact]
    public void MessagesReachTheirListenersAfterTheDelay()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var dispatcher = MyEventDispatcher.Instance;
        var got = new List<string>();
        // Notes the world time of arrival with one decimal, in the invariant culture so that the
        // expected texts always have a point.
        void OnPing(MyEvent e) => got.Add(e.Type + "@" + host.World.Time.Seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        dispatcher.addEventListener("ping", OnPing);
        dispatcher.dispatchEvent(new MyEvent("ping"), 0);
        dispatcher.dispatchEvent(new MyEvent("ping"), 0.5f);
        dispatcher.dispatchEvent(new MyEvent("other"), 0);
        // A delay of 0 delivers within the call itself, before any step. The delayed message is
        // still waiting, and "other" does not reach this listener.
        Assert.Equal(["ping@0.0"], got);
        host.StepSeconds(1);
        Assert.Equal(["ping@0.0", "ping@0.5"], got);
        dispatcher.removeEventListener("ping", OnPing);
        dispatcher.dispatchEvent(new MyEvent("ping"), 0);
        // The count stays at 2 because the listener was removed before this last message was sent.
        Assert.Equal(2, got.Count);
    }
}
