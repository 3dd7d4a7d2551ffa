/*
 * Loads the default art and holds it against what is expected of it: no failed files, enough
 * frames of the right size for each listed prefix, equal walk and swim counts for both looks of
 * the player, and a castle with the right size, pivot and doorway. Each test reads the same
 * GameArt through Art.Value, so whichever runs first pays for the loading. Each row of FrameSets
 * is a test case of its own, so a failure points at one prefix.
 */
using Brightleaf.Game.Assets.Art;

namespace Brightleaf.Game.Tests.Art;

/// <summary>The game's own art loads whole, and every frame set the game relies on is there at its size.</summary>
public class GameArtCatalogueTests
{
    /// <summary>
    /// Loaded on first use and then shared, so tests must only read from it. If LoadDefault throws,
    /// Lazy keeps the exception and each test here fails with it.
    /// </summary>
    private static readonly Lazy<GameArt> Art = new(() => GameArt.LoadDefault());

    // prefix, frames at least, width, height
    public static TheoryData<string, int, int, int> FrameSets => new()
    {
        { "player/idle", 1, 16, 32 }, { "player/walk", 4, 16, 32 }, { "player/jump", 1, 16, 32 },
        { "player/squat", 1, 16, 32 }, { "player/shot", 1, 16, 32 }, { "player/die", 1, 16, 32 },
        { "player/swim", 3, 16, 32 },
        { "player_power/idle", 1, 16, 32 }, { "player_power/walk", 4, 16, 32 }, { "player_power/jump", 1, 16, 32 },
        { "player_power/squat", 1, 16, 32 }, { "player_power/shot", 1, 16, 32 }, { "player_power/die", 1, 16, 32 },
        { "player_power/swim", 3, 16, 32 },
        { "player/bullet", 1, 8, 8 }, { "player/explosion", 3, 16, 16 }, { "player/bubble", 1, 8, 8 },
        { "enemy/snail/walk", 2, 16, 16 }, { "enemy/snail/dead", 1, 16, 16 },
        { "enemy/turtle/walk", 2, 16, 16 }, { "enemy/turtle/dead", 1, 16, 16 },
        { "enemy/worm/walk", 2, 16, 16 }, { "enemy/worm/dead", 1, 16, 16 },
        { "enemy/hedgehog/walk", 2, 16, 16 }, { "enemy/hedgehog/dead", 1, 16, 16 },
        { "enemy/crab/walk", 2, 16, 16 }, { "enemy/crab/dead", 1, 16, 16 },
        { "enemy/frog/walk", 2, 16, 16 }, { "enemy/frog/jump", 2, 16, 16 }, { "enemy/frog/dead", 1, 16, 16 },
        { "enemy/cactus/walk", 2, 16, 24 }, { "enemy/cactus/dead", 1, 16, 24 },
        { "enemy/cannon/walk", 2, 16, 16 }, { "enemy/cannon/shot", 2, 16, 16 }, { "enemy/cannon/dead", 1, 16, 16 },
        { "enemy/cannon/ball", 1, 12, 12 },
        { "enemy/spider/walk", 2, 16, 16 }, { "enemy/spider/dead", 1, 16, 16 }, { "enemy/spider/web", 1, 16, 16 },
        { "enemy/bird/walk", 2, 16, 16 }, { "enemy/bird/dead", 1, 16, 16 },
        { "enemy/vbird/walk", 2, 16, 16 }, { "enemy/vbird/dead", 1, 16, 16 },
        { "enemy/bee/walk", 2, 16, 16 }, { "enemy/bee/dead", 1, 16, 16 },
        { "enemy/chain/ball", 1, 16, 16 }, { "enemy/chain/link", 1, 8, 8 }, { "enemy/chain/hub", 1, 16, 16 },
        { "enemy/fireball/walk", 2, 16, 16 }, { "enemy/saw/walk", 1, 16, 16 },
        { "enemy/ffish/walk", 2, 16, 16 }, { "enemy/ffish/dead", 1, 16, 16 },
        { "enemy/fblock/idle", 1, 16, 16 }, { "enemy/fblock/fall", 1, 16, 16 },
        { "enemy/sea_bomb/walk", 2, 16, 16 }, { "enemy/sea_bomb/dead", 3, 16, 16 },
        { "enemy/sea_fish/walk", 2, 16, 16 }, { "enemy/sea_fish/dead", 1, 16, 16 },
        { "enemy/octopus/sink", 1, 16, 16 }, { "enemy/octopus/thrust", 1, 16, 16 }, { "enemy/octopus/dead", 1, 16, 16 },
        { "enemy/stone", 1, 16, 16 }, { "enemy/ghost/walk", 2, 16, 16 }, { "enemy/ghost/dead", 1, 16, 16 },
        { "boss/1/walk", 2, 32, 32 }, { "boss/1/dead", 3, 32, 32 },
        { "boss/2/walk", 2, 32, 32 }, { "boss/2/jump", 2, 32, 32 }, { "boss/2/dead", 3, 32, 32 },
        { "boss/3/walk", 2, 32, 32 }, { "boss/3/shot", 2, 32, 32 }, { "boss/3/dead", 3, 32, 32 },
        { "boss/4/walk", 2, 32, 32 }, { "boss/4/dead", 3, 32, 32 },
        { "boss/5/walk", 2, 32, 32 }, { "boss/5/shot", 2, 32, 32 }, { "boss/5/dead", 3, 32, 32 },
        { "boss/6/walk", 2, 32, 32 }, { "boss/6/dead", 3, 32, 32 },
        { "boss/7/walk", 2, 32, 32 }, { "boss/7/dead", 3, 32, 32 },
        { "boss/8/walk", 2, 32, 32 }, { "boss/8/shot", 2, 32, 32 }, { "boss/8/dead", 3, 32, 32 },
        { "block/bonus", 4, 16, 16 }, { "block/bonus_empty", 1, 16, 16 }, { "block/hidden", 1, 16, 16 },
        { "block/brick/normal", 4, 16, 16 }, { "block/brick/used", 4, 16, 16 }, { "block/brick/piece", 4, 8, 8 },
        { "block/crumble", 5, 16, 16 },
        { "item/coin", 4, 16, 16 }, { "item/diamond", 1, 16, 16 }, { "item/star", 2, 16, 16 },
        { "item/mushroom", 1, 16, 16 }, { "item/flower", 2, 16, 16 }, { "item/balloon", 1, 16, 32 },
        { "object/trampoline", 3, 16, 16 }, { "object/checkpoint_off", 1, 16, 32 }, { "object/checkpoint_on", 1, 16, 32 },
        { "object/spikes", 1, 16, 16 },
        { "platform/horizontal", 1, 48, 16 }, { "platform/vertical", 1, 48, 16 }, { "platform/zigzag", 1, 48, 16 },
        { "platform/orbit", 1, 48, 16 }, { "platform/column", 1, 48, 16 }, { "platform/falling", 1, 48, 16 },
        { "platform/link", 1, 8, 8 }, { "platform/hub", 1, 16, 16 },
        { "pipe/top", 1, 32, 16 }, { "pipe/body", 1, 32, 16 },
        { "finish/pole_top", 1, 16, 16 }, { "finish/pole", 1, 16, 16 }, { "finish/flag", 4, 32, 24 },
    };

    [Fact]
    public void Every_art_file_loads()
    {
        // When the collection is not empty xUnit prints its entries, which shows what failed to
        // load.
        Assert.Empty(Art.Value.Failures);
    }

    /// <summary>
    /// The columns are passed by position. Width and height are both ints, so swapping them in a
    /// row still compiles: 16, 32 means 16 wide and 32 high.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameSets))]
    public void The_frame_set_is_there_at_its_size(string prefix, int minFrames, int width, int height)
    {
        var art = Art.Value;
        var frames = art.Frames(prefix);

        // Missing is a sprite of its own and must not be among the frames. The count below would
        // take it for a real frame in a set that needs only one.
        Assert.DoesNotContain(art.Missing, frames);
        // The count is a minimum, so extra frames pass. It also has to be checked before the
        // sizes, because Assert.All passes on an empty array. A short set reads like "player/walk:
        // 3 frames, expected 4 or more".
        Assert.True(frames.Length >= minFrames, $"{prefix}: {frames.Length} frames, expected {minFrames} or more");
        // Measured by the source rectangle and not by the texture, which can be larger than the
        // frame.
        Assert.All(frames, f => Assert.Equal((width, height), (f.Source.Width, f.Source.Height)));
    }

    [Fact]
    public void Both_looks_of_the_hero_have_the_same_frames()
    {
        var art = Art.Value;
        // The table only sets minimums, so 4 walk frames for one look and 6 for the other would
        // pass there. Here the two counts must be equal.
        foreach (var set in new[] { "walk", "swim" })
            Assert.Equal(art.FrameCount($"player/{set}"), art.FrameCount($"player_power/{set}"));
    }

    [Fact]
    public void The_castle_stands_on_its_base_with_a_door_taller_than_the_big_hero()
    {
        var castle = Art.Value.Get("finish/castle");

        // 6 to 9 tiles wide and 6 to 8 tall, standing on the ground at its middle.
        Assert.InRange(castle.Source.Width, 96, 144);
        // A tile is 16 px, so 6 to 8 tiles are 96 to 128 px. InRange accepts both ends.
        Assert.InRange(castle.Source.Height, 96, 128);
        // The pivot is the middle of the bottom edge. Its y counts up from the bottom, unlike the
        // pixel rows below, which count down from the top.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), castle.Pivot);

        // The doorway at the bottom centre is one dark opening at least as tall as the big
        // hero (32 px at 0.9 scale), so the walk into the castle reads as going inside.
        var tex = castle.Texture;
        // Source is the castle's rectangle within its texture, so its X and Y must be added to
        // reach the right pixels.
        var centre = castle.Source.X + castle.Source.Width / 2;
        // The last row inside the rectangle. Without the - 1 this would be the row just below the
        // castle.
        var bottom = castle.Source.Y + castle.Source.Height - 1;
        // Pixels is one array, row after row. In a texture 96 wide, row 127 and column 48 would be
        // at 127 * 96 + 48 = 12240.
        var dark = tex.Pixels[bottom * tex.Width + centre];
        // The top byte is the alpha and must be full, so the doorway is painted and not a hole
        // that shows the background.
        Assert.Equal(0xFFu, dark >> 24);
        // The hero's 32 * 0.9 = 28.8 px need 29 rows, and 30 are checked, counting the bottom one.
        // Only the centre column is read, and each pixel must equal the lowest one exactly, so
        // even a slight change of shade in that column fails.
        for (var up = 0; up < 30; up++) Assert.Equal(dark, tex.Pixels[(bottom - up) * tex.Width + centre]);
    }
}
