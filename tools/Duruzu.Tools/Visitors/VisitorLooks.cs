/*
 * Holds, as plain data, the clothes, colours and shape of each visitor that the visitors verb
 * draws. Five enums name the choices for build, hair or headwear, top, bottom and carried item; a
 * Look joins one of each with its colours, and VisitorLooks.All lists the finished combinations.
 * VisitorsVerb.Run walks that list in order, passes each Look to VisitorDrawing.Svg and writes the
 * text to a file named after Look.Number. Nothing here draws, checks a combination or changes
 * after start-up, so a new look is a new row and shows up in the SVG files only once the verb has
 * run again.
 */
namespace Duruzu.Tools.Visitors;

/// <summary>
/// Body size and age share this one choice. The three Kid values are what IsChild tests for, while
/// Short is a small adult: looks 8, 28, 36, 46 and 58 use it and do not count as children. A
/// further child build has to be added to IsChild as well, or its looks will be treated as adults.
/// </summary>
enum Build { Slim, Regular, Stout, Tall, Short, Kid, SmallKid, ChubbyKid }

/// <summary>
/// Cap, SunHat and Beanie sit among the hairstyles, so a look has either a named hairstyle or
/// headwear, not both. Look has no colour field for a hat, and a hair colour is required in every
/// row, even for Bald: look 5 passes Grey and look 44 White. Short also exists in Build, which is
/// why rows write the enum name in full, as look 58 does with Build.Short and Hair.Short.
/// </summary>
enum Hair { Short, Spiky, Bob, Long, Ponytail, Bun, TwinTails, Curly, Bald, Cap, SunHat, Beanie }

/// <summary>
/// Each top comes with two colours in a row, TopColor and then Accent, and neither can be left out.
/// For Stripes in look 4 they are Paper and Blue. Dress covers the upper and lower body in one
/// value, so its rows pair it with Bottom.Bare.
/// </summary>
enum Top { TShirt, LongSleeve, Dress, Jacket, Stripes }

/// <summary>
/// Bare goes with Top.Dress: the ten dress looks use it and no other look does. The bottom colour
/// is still a required argument, and those rows repeat the skin tone there, as look 6 does with S2
/// for both. When the skin of a dress look changes, its bottom colour has to change with it, since
/// nothing derives one from the other.
/// </summary>
enum Bottom { Pants, Shorts, Skirt, Bare }

/// <summary>
/// A look has a single item, so bags worn on the body compete with things held in the hand: a
/// visitor with a Backpack cannot also have a Balloon. None is an ordinary choice for empty hands,
/// used for example by looks 2 and 10.
/// </summary>
enum Item { None, ShoulderBag, Backpack, Camera, IceCream, PlushFish, ShoppingBag, Phone, Pennant, Cane, Pamphlet, Balloon }

/// <summary>One visitor: build, hair, skin, clothes and what they carry. Colours are fill colours; the drawing
/// derives each shape's shade and highlight from them.</summary>
sealed record Look(int Number, Build Build, Hair Hair, string HairColor, string Skin, Top Top, string TopColor,
    string Accent, Bottom Bottom, string BottomColor, string Shoes, Item Item, bool Glasses = false)
{
    /// <summary>
    /// Worked out from the build on each read, so it cannot drift from the row. The first Build is
    /// this record's property and the later ones are the enum type, which C# allows because both
    /// share the name. Look 19, a ChubbyKid, gives true; look 8, which is Short, gives false.
    /// </summary>
    public bool IsChild => Build is Build.Kid or Build.SmallKid or Build.ChubbyKid;
}

/// <summary>The 58 visitors of the aquarium, by look number. Children are looks 10, 11, 17–22, 40, 41 and 47–52
/// (the game walks them twice as fast); look 10 is the first visitor of the opening.</summary>
static class VisitorLooks
{
    // Hair
    const string Black = "#2A2340", DarkBrown = "#5B3A29", Brown = "#8A5A3B", Chestnut = "#B0673A", Gold = "#E0A93B",
        Grey = "#B8BCC6", White = "#ECEDF2", Rose = "#F48FB1", Auburn = "#9C3D2E";
    // Skin
    const string S1 = "#FDE3C8", S2 = "#F6D0AC", S3 = "#E6B08A", S4 = "#C48A61", S5 = "#8D5A3F";
    // Clothes
    const string Pink = "#F98BAE", Yellow = "#FCD535", Mint = "#7ED9A0", Aqua = "#34CEDB", Blue = "#4F86E0",
        Navy = "#2C3E73", Paper = "#FFFDF5", Orange = "#F9813A", Purple = "#A98BE0", Red = "#EF5B5B", Green = "#58B368",
        Beige = "#E5D0A4", Slate = "#8E98AE", Denim = "#4662A8", Khaki = "#B9A66E", Lilac = "#D9C4F2", Coral = "#FF9E80",
        Teal = "#1F9AA8", Cream = "#F7EBC8", Wine = "#A23A5E";
    // Shoes
    const string DarkShoe = "#3A3550", WhiteShoe = "#F4F4F8", BrownShoe = "#7A4B2E", RedShoe = "#D9434F";

    /// <summary>
    /// Number is typed by hand and must stay unique, because it names the output file: two rows
    /// with the same number would write the same hito-N.svg, the later one winning, while the
    /// printed count still included both. The colours are all strings passed by position, so
    /// swapping HairColor with Skin, or TopColor with Accent, compiles and only shows in the
    /// drawing. The palette groups are not strict either: looks 5 and 33 use BrownShoe for their
    /// trousers and look 16 wears Paper shoes, so changing one constant can recolour other
    /// garments.
    /// </summary>
    public static readonly IReadOnlyList<Look> All =
    [
        new(1, Build.Regular, Hair.Long, DarkBrown, S1, Top.TShirt, Pink, Paper, Bottom.Skirt, Paper, DarkShoe, Item.ShoulderBag),
        new(2, Build.Tall, Hair.Short, Gold, S2, Top.TShirt, Mint, Paper, Bottom.Pants, Navy, DarkShoe, Item.None),
        new(3, Build.Regular, Hair.Short, Black, S2, Top.Jacket, Navy, Paper, Bottom.Pants, Slate, BrownShoe, Item.Camera),
        new(4, Build.Slim, Hair.Ponytail, Chestnut, S1, Top.Stripes, Paper, Blue, Bottom.Pants, Denim, WhiteShoe, Item.Phone),
        new(5, Build.Stout, Hair.Bald, Grey, S3, Top.LongSleeve, Beige, Khaki, Bottom.Pants, BrownShoe, DarkShoe, Item.Cane, true),
        new(6, Build.Regular, Hair.Bob, Black, S2, Top.Dress, Yellow, Orange, Bottom.Bare, S2, RedShoe, Item.Pamphlet),
        new(7, Build.Tall, Hair.Cap, Brown, S4, Top.TShirt, Red, Navy, Bottom.Shorts, Khaki, WhiteShoe, Item.Backpack),
        new(8, Build.Short, Hair.Bun, Grey, S1, Top.LongSleeve, Lilac, Purple, Bottom.Skirt, Navy, BrownShoe, Item.ShoppingBag, true),
        new(9, Build.Regular, Hair.Spiky, DarkBrown, S3, Top.TShirt, Aqua, Paper, Bottom.Pants, Denim, DarkShoe, Item.Camera),
        new(10, Build.Kid, Hair.Short, Black, S2, Top.TShirt, Yellow, Orange, Bottom.Pants, Blue, RedShoe, Item.None),
        new(11, Build.Kid, Hair.TwinTails, Brown, S1, Top.Dress, Pink, Paper, Bottom.Bare, S1, RedShoe, Item.Balloon),
        new(12, Build.Slim, Hair.Long, Gold, S1, Top.LongSleeve, Paper, Aqua, Bottom.Skirt, Aqua, WhiteShoe, Item.Phone),
        new(13, Build.Stout, Hair.Short, Grey, S2, Top.Jacket, Green, Cream, Bottom.Pants, Navy, BrownShoe, Item.Pamphlet, true),
        new(14, Build.Regular, Hair.Curly, Black, S5, Top.TShirt, Orange, Yellow, Bottom.Pants, Paper, DarkShoe, Item.ShoulderBag),
        new(15, Build.Tall, Hair.Ponytail, Black, S2, Top.Jacket, Wine, Paper, Bottom.Pants, Navy, DarkShoe, Item.None),
        new(16, Build.Regular, Hair.SunHat, Chestnut, S1, Top.Dress, Aqua, Paper, Bottom.Bare, S1, Paper, Item.ShoppingBag),
        new(17, Build.SmallKid, Hair.Spiky, Gold, S1, Top.Stripes, Paper, Red, Bottom.Shorts, Blue, WhiteShoe, Item.PlushFish),
        new(18, Build.Kid, Hair.Bob, Black, S3, Top.TShirt, Mint, Paper, Bottom.Skirt, Purple, RedShoe, Item.IceCream),
        new(19, Build.ChubbyKid, Hair.Cap, Black, S2, Top.TShirt, Blue, Red, Bottom.Shorts, Khaki, WhiteShoe, Item.Pennant),
        new(20, Build.Kid, Hair.Ponytail, Auburn, S1, Top.LongSleeve, Coral, Paper, Bottom.Pants, Denim, WhiteShoe, Item.Backpack),
        new(21, Build.SmallKid, Hair.Curly, DarkBrown, S4, Top.Dress, Yellow, Paper, Bottom.Bare, S4, RedShoe, Item.PlushFish),
        new(22, Build.Kid, Hair.Beanie, Brown, S2, Top.Jacket, Green, Yellow, Bottom.Pants, Navy, DarkShoe, Item.Balloon),
        new(23, Build.Regular, Hair.Beanie, Black, S3, Top.Jacket, Slate, Paper, Bottom.Pants, Khaki, BrownShoe, Item.Backpack),
        new(24, Build.Slim, Hair.Bob, Rose, S1, Top.TShirt, Paper, Pink, Bottom.Skirt, Navy, DarkShoe, Item.Phone),
        new(25, Build.Stout, Hair.Short, Black, S4, Top.Stripes, Navy, Paper, Bottom.Pants, Beige, BrownShoe, Item.None),
        new(26, Build.Tall, Hair.Long, Black, S3, Top.Dress, Purple, Lilac, Bottom.Bare, S3, DarkShoe, Item.ShoulderBag),
        new(27, Build.Regular, Hair.Cap, Gold, S1, Top.TShirt, Teal, Yellow, Bottom.Shorts, Navy, WhiteShoe, Item.Camera),
        new(28, Build.Short, Hair.Curly, White, S4, Top.LongSleeve, Wine, Pink, Bottom.Skirt, Slate, BrownShoe, Item.Pamphlet, true),
        new(29, Build.Regular, Hair.Bun, Brown, S2, Top.Jacket, Cream, Orange, Bottom.Pants, Denim, WhiteShoe, Item.IceCream),
        new(30, Build.Tall, Hair.Spiky, Black, S2, Top.LongSleeve, Denim, Paper, Bottom.Pants, Slate, DarkShoe, Item.Phone, true),
        new(31, Build.Regular, Hair.Short, Chestnut, S5, Top.TShirt, Yellow, Navy, Bottom.Pants, Navy, WhiteShoe, Item.ShoppingBag),
        new(32, Build.Slim, Hair.TwinTails, Black, S1, Top.Stripes, Paper, Pink, Bottom.Skirt, Pink, WhiteShoe, Item.PlushFish),
        new(33, Build.Stout, Hair.Cap, Grey, S3, Top.Jacket, Khaki, Paper, Bottom.Pants, BrownShoe, DarkShoe, Item.Camera, true),
        new(34, Build.Regular, Hair.Long, Auburn, S1, Top.TShirt, Green, Paper, Bottom.Pants, Paper, DarkShoe, Item.Backpack),
        new(35, Build.Regular, Hair.Short, Black, S5, Top.TShirt, Purple, Yellow, Bottom.Pants, Navy, DarkShoe, Item.Pamphlet),
        new(36, Build.Short, Hair.Bob, Grey, S2, Top.Dress, Mint, Green, Bottom.Bare, S2, BrownShoe, Item.ShoulderBag),
        new(37, Build.Tall, Hair.SunHat, Gold, S1, Top.TShirt, Paper, Aqua, Bottom.Shorts, Denim, Paper, Item.IceCream),
        new(38, Build.Regular, Hair.Ponytail, DarkBrown, S4, Top.LongSleeve, Red, Paper, Bottom.Pants, Navy, WhiteShoe, Item.ShoppingBag),
        new(39, Build.Stout, Hair.Spiky, Brown, S2, Top.TShirt, Orange, Paper, Bottom.Shorts, Slate, WhiteShoe, Item.Backpack),
        new(40, Build.ChubbyKid, Hair.Short, Brown, S3, Top.Stripes, Yellow, Green, Bottom.Pants, Denim, RedShoe, Item.IceCream),
        new(41, Build.Kid, Hair.Bun, Black, S1, Top.Dress, Lilac, Purple, Bottom.Bare, S1, WhiteShoe, Item.Pennant),
        new(42, Build.Regular, Hair.Short, Gold, S1, Top.Jacket, Blue, Paper, Bottom.Pants, Beige, BrownShoe, Item.Phone),
        new(43, Build.Slim, Hair.Long, Chestnut, S2, Top.LongSleeve, Teal, Paper, Bottom.Skirt, Cream, BrownShoe, Item.Camera),
        new(44, Build.Tall, Hair.Bald, White, S1, Top.Jacket, Navy, Red, Bottom.Pants, Slate, DarkShoe, Item.Cane, true),
        new(45, Build.Regular, Hair.Beanie, Gold, S1, Top.LongSleeve, Orange, Cream, Bottom.Pants, Navy, DarkShoe, Item.None),
        new(46, Build.Short, Hair.SunHat, Grey, S3, Top.LongSleeve, Pink, Paper, Bottom.Skirt, Lilac, Paper, Item.ShoppingBag),
        new(47, Build.SmallKid, Hair.Bob, Gold, S1, Top.Dress, Aqua, Yellow, Bottom.Bare, S1, RedShoe, Item.Balloon),
        new(48, Build.Kid, Hair.Spiky, Black, S4, Top.TShirt, Red, Paper, Bottom.Shorts, Navy, WhiteShoe, Item.Pennant),
        new(49, Build.Kid, Hair.Long, Black, S2, Top.LongSleeve, Purple, Pink, Bottom.Skirt, Pink, WhiteShoe, Item.Backpack),
        new(50, Build.ChubbyKid, Hair.Beanie, Black, S5, Top.Jacket, Orange, Paper, Bottom.Pants, Navy, DarkShoe, Item.PlushFish),
        new(51, Build.SmallKid, Hair.TwinTails, Auburn, S1, Top.Stripes, Paper, Aqua, Bottom.Skirt, Aqua, RedShoe, Item.IceCream),
        new(52, Build.Kid, Hair.Cap, Brown, S3, Top.TShirt, Green, Yellow, Bottom.Shorts, Denim, WhiteShoe, Item.Balloon),
        new(53, Build.Regular, Hair.Curly, Gold, S1, Top.Dress, Coral, Paper, Bottom.Bare, S1, Paper, Item.Phone),
        new(54, Build.Stout, Hair.Bun, Black, S3, Top.TShirt, Lilac, Paper, Bottom.Pants, Navy, DarkShoe, Item.ShoppingBag),
        new(55, Build.Tall, Hair.Short, DarkBrown, S4, Top.Stripes, Paper, Navy, Bottom.Pants, Denim, BrownShoe, Item.ShoulderBag),
        new(56, Build.Slim, Hair.Cap, Black, S1, Top.LongSleeve, Yellow, Navy, Bottom.Pants, Paper, WhiteShoe, Item.None),
        new(57, Build.Regular, Hair.Ponytail, Gold, S2, Top.Dress, Red, Paper, Bottom.Bare, S2, RedShoe, Item.Camera),
        new(58, Build.Short, Hair.Short, White, S2, Top.Jacket, Teal, Cream, Bottom.Pants, Khaki, BrownShoe, Item.Pamphlet, true),
    ];
}
