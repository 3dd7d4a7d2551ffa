/*
 * Turns pixel art written as strings into sprites that share one texture. The constructor feeds
 * the static drawings and the palette to a PixelSheet, which copies the pixels and returns a
 * sprite for each drawing; after that the object only hands out what was stored. The scene builder
 * makes one instance per build and uses it for both world and interface.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Desktop.Demo;

/// <summary>The demo's sprites, drawn here as pixel rows: a leaf sprite hero, a coin, ground, a crate, a cloud and interface frames.</summary>
public sealed class DemoArt
{
    /// <summary>
    /// Letters are case sensitive, and a capital is not always the darker one: G, B, Y, O and D are
    /// shades, while P and R are highlights. PixelSheet skips '.' before the lookup, but any other
    /// letter missing here makes the constructor throw.
    /// </summary>
    private static readonly Dictionary<char, Color> Palette = new()
    {
        ['k'] = Color.FromBytes(34, 32, 52),      // outline
        ['g'] = Color.FromBytes(106, 190, 48),    // leaf green
        ['G'] = Color.FromBytes(55, 148, 110),    // leaf shade
        ['l'] = Color.FromBytes(153, 229, 80),    // leaf light
        ['w'] = Color.FromBytes(255, 255, 255),
        ['s'] = Color.FromBytes(238, 195, 154),   // skin
        ['b'] = Color.FromBytes(91, 110, 225),    // blue cloth
        ['B'] = Color.FromBytes(48, 96, 130),     // blue shade
        ['y'] = Color.FromBytes(251, 242, 54),    // gold
        ['Y'] = Color.FromBytes(223, 113, 38),    // gold shade
        ['o'] = Color.FromBytes(143, 86, 59),     // wood
        ['O'] = Color.FromBytes(102, 57, 49),     // wood shade
        ['d'] = Color.FromBytes(138, 111, 48),    // dirt
        ['D'] = Color.FromBytes(102, 72, 38),     // dirt shade
        ['c'] = Color.FromBytes(203, 219, 252),   // cloud shade
        ['p'] = Color.FromBytes(69, 40, 60),      // panel
        ['P'] = Color.FromBytes(118, 66, 138),    // panel light
        ['r'] = Color.FromBytes(172, 50, 50),     // button red
        ['R'] = Color.FromBytes(217, 87, 99),     // button light
        ['q'] = Color.FromBytes(105, 30, 40),     // button dark
    };

    /// <summary>
    /// All three hero drawings are 12 x 16; PixelSheet throws if a row's width differs from the
    /// first. The empty last row leaves the shoes one pixel above the bottom-centre pivot.
    /// </summary>
    private static readonly string[] HeroIdle =
    [
        "....kkkk....", "...kllggkk..", "..klgggGGk..", "..kgggGGGk..", "...kkGGkk...", "....kssk....",
        "...kssswk...", "...kssssk...", "..kbbbbbbk..", ".kbbbbbbbbk.", ".ksbbbbbbsk.", "..kbbBBbbk..",
        "..kbbkkbbk..", "..kBBkkBBk..", "..kkk..kkk..", "............",
    ];

    /// <summary>
    /// Only the three leg rows above the blank last row differ from HeroIdle, so a change to the
    /// head or body belongs in both.
    /// </summary>
    private static readonly string[] HeroStepA =
    [
        "....kkkk....", "...kllggkk..", "..klgggGGk..", "..kgggGGGk..", "...kkGGkk...", "....kssk....",
        "...kssswk...", "...kssssk...", "..kbbbbbbk..", ".kbbbbbbbbk.", ".ksbbbbbbsk.", "..kbbBBbbk..",
        ".kbbk..kbbk.", "kBBk....kBBk", "kkk......kkk", "............",
    ];

    /// <summary>
    /// The blank top row lowers the head by one pixel while the shoes stay on the same row, which
    /// makes the walk bob. One torso row is left out to make room.
    /// </summary>
    private static readonly string[] HeroStepB =
    [
        "............", "....kkkk....", "...kllggkk..", "..klgggGGk..", "..kgggGGGk..", "...kkGGkk...",
        "....kssk....", "...kssswk...", "...kssssk...", "..kbbbbbbk..", ".ksbbbbbbsk.", "..kbbBBbbk..",
        "...kbbbbk...", "...kBBBBk...", "...kkkkkk...", "............",
    ];

    /// <summary>
    /// The coin narrows from 8 to 6 to 4 pixels inside drawings that stay 8 x 8, so with a centre
    /// pivot it turns in place.
    /// </summary>
    private static readonly string[] Coin0 = ["..kkkk..", ".kyyyyk.", "kyywyyYk", "kyywyyYk", "kyywyyYk", "kyyyyyYk", ".kyYYYk.", "..kkkk.."];
    private static readonly string[] Coin1 = ["..kkk...", ".kyyyk..", ".kywyYk.", ".kywyYk.", ".kywyYk.", ".kyyyYk.", ".kyYYk..", "..kkk..."];
    private static readonly string[] Coin2 = ["...kk...", "...kk...", "..kyyk..", "..kyYk..", "..kyYk..", "..kyYk..", "...kk...", "...kk..."];

    private static readonly string[] Grass =
    [
        "lglglglglglglglg", "gggggggggggggggg", "gGggGgggGggGgggG", "GdGGdGGGdGGdGGGd", "dddddddddddddddd", "ddDdddddddDddddd",
        "dddddDdddddddDdd", "dddddddddddddddd", "dDddddddDddddddd", "ddddddDddddddDdd", "dddddddddddddddd", "ddddDddddddDdddd",
        "dDddddddddddddDd", "dddddddDdddddddd", "ddddddddddddddDd", "dddDddddddDddddd",
    ];

    private static readonly string[] Crate =
    [
        "kkkkkkkkkkkkkkkk", "koooooooooooooOk", "koOOOOOOOOOOOOok", "koOoooooooooOOok", "koOOoooooooOOoOk", "koOoOoooooOOooOk",
        "koOooOooooOoooOk", "koOoooOooOooooOk", "koOooooOOoooooOk", "koOoooOOoOooooOk", "koOooOOoooOoooOk", "koOoOOoooooOooOk",
        "koOOOoooooooOoOk", "koOOOOOOOOOOOOOk", "kOOOOOOOOOOOOOOk", "kkkkkkkkkkkkkkkk",
    ];

    private static readonly string[] Cloud =
    [
        "..........wwww..........", "........wwwwwwww........", "...www.wwwwwwwwww.......", "..wwwwwwwwwwwwwwwwwww...",
        ".wwwwwwwwwwwwwwwwwwwwww.", "wwwwwwwwwwwwwwwwwwwwwwww", "wwwwwwwwwwwwwwwwwwwwwwww", "cwwwwwwwwwwwwwwwwwwwwwwc",
        ".cccwwwwccccwwwwwwcccc..", "...cccccc..cccccccc.....",
    ];

    private static readonly string[] ButtonUp =
    [
        ".kkkkkkkkkkkkkk.", "kRRRRRRRRRRRRRRk", "kRrrrrrrrrrrrrRk", "kRrrrrrrrrrrrrrk", "kRrrrrrrrrrrrrrk", "kRrrrrrrrrrrrrrk",
        "kRrrrrrrrrrrrrrk", "kRrrrrrrrrrrrrrk", "kRrrrrrrrrrrrrrk", "kRrrrrrrrrrrrrrk", "kRrrrrrrrrrrrrrk", "krrrrrrrrrrrrrrk",
        "kqqqqqqqqqqqqqqk", "kqqqqqqqqqqqqqqk", ".kkkkkkkkkkkkkk.", "................",
    ];

    /// <summary>
    /// The outline starts two rows lower than in ButtonUp but ends on the same row, so a press
    /// pushes the top down while the bottom edge stays put.
    /// </summary>
    private static readonly string[] ButtonDown =
    [
        "................", "................", ".kkkkkkkkkkkkkk.", "kqqqqqqqqqqqqqqk", "kqrrrrrrrrrrrrrk", "kqrrrrrrrrrrrrrk",
        "kqrrrrrrrrrrrrrk", "kqrrrrrrrrrrrrrk", "kqrrrrrrrrrrrrrk", "kqrrrrrrrrrrrrrk", "kqrrrrrrrrrrrrrk", "kqrrrrrrrrrrrrrk",
        "krrrrrrrrrrrrrrk", "kqqqqqqqqqqqqqqk", ".kkkkkkkkkkkkkk.", "................",
    ];

    private static readonly string[] Panel =
    [
        ".kkkkkkkkkkkkkk.", "kPPPPPPPPPPPPPPk", "kPppppppppppppPk", "kPppppppppppppPk", "kPppppppppppppPk", "kPppppppppppppPk",
        "kPppppppppppppPk", "kPppppppppppppPk", "kPppppppppppppPk", "kPppppppppppppPk", "kPppppppppppppPk", "kPppppppppppppPk",
        "kPppppppppppppPk", "kPPPPPPPPPPPPPPk", ".kkkkkkkkkkkkkk.", "................",
    ];

    public DemoArt()
    {
        // Add places drawings left to right with a one-pixel gap, so the order of calls fixes the
        // layout. Hero, coins, ground, crate and cloud leave the cursor at x = 125; ButtonUp would
        // reach 141, beyond 128, so it starts a new row at y = 17 (16 high plus the gap). That row
        // ends at 33 of 64; Add throws once the height runs out.
        var sheet = new PixelSheet(128, 64);
        Hero = [sheet.Add("hero-idle", Palette, HeroIdle), sheet.Add("hero-step-a", Palette, HeroStepA), sheet.Add("hero-step-b", Palette, HeroStepB)];
        var centre = new Vector2(0.5f, 0.5f);
        Coin = [sheet.Add("coin-0", Palette, Coin0, centre), sheet.Add("coin-1", Palette, Coin1, centre), sheet.Add("coin-2", Palette, Coin2, centre)];
        // The pivot is the top left, unlike the centred crate, so a tile's position gives the
        // height of the walking surface directly.
        Ground = sheet.Add("ground", Palette, Grass, new Vector2(0f, 1f));
        CrateSprite = sheet.Add("crate", Palette, Crate, centre);
        CloudSprite = sheet.Add("cloud", Palette, Cloud, centre);
        // Four pixels a side leave a middle of 8 x 8. The rounded corners, the outlines and the
        // raised button's dark lower lip fall inside this border.
        var frame = new Vector4(4f, 4f, 4f, 4f);
        ButtonNormal = sheet.Add("button-up", Palette, ButtonUp, centre, frame);
        ButtonPressed = sheet.Add("button-down", Palette, ButtonDown, centre, frame);
        PanelSprite = sheet.Add("panel", Palette, Panel, centre, frame);
        Texture = sheet.Texture;
    }

    public Texture Texture { get; }

    /// <summary>Idle, then the two steps of the walk.</summary>
    public Sprite[] Hero { get; }

    /// <summary>A coin turning: face, three-quarter, edge.</summary>
    public Sprite[] Coin { get; }

    public Sprite Ground { get; }

    public Sprite CrateSprite { get; }

    public Sprite CloudSprite { get; }

    public Sprite ButtonNormal { get; }

    public Sprite ButtonPressed { get; }

    public Sprite PanelSprite { get; }
}
