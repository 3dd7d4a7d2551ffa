/*
 * Builds the menu through MenuFixture and measures canvas rectangles of its level tiles, then
 * compares two navigation icons. The Rect helpers turn a component or object into the frame that
 * both layout checks read. GameManager is shared and the fixture resets it, hence the test
 * collection.
 */
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class LevelTileLayoutTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(115)]
    [InlineData(130)]
    public void StarsStayInsideTheirTileAboveTheBevelAndTheNumberKeepsClear(int level)
    {
        var f = new MenuFixture(s =>
        {
            s.SetInt(PrefsKeys.UnlockedLevels(level), 1);
            s.SetInt(PrefsKeys.Stars(level), 2);
        });
        var button = f.Level(level);
        var tile = Rect(button);
        var stars = Rect(button.stars!);
        // Canvas y grows upwards, so the 6 units are kept free along the tile's lower edge.
        Assert.True(stars.Y >= tile.Y + 6f && stars.Max.Y <= tile.Max.Y && stars.X >= tile.X && stars.Max.X <= tile.Max.X, $"stars {stars} in tile {tile}");

        // Multiples of ten wear a castle in place of the number: 10 and 130 measure the castle, 5
        // and 115 the text.
        var face = level % 10 == 0 ? Rect(button.castleImage!) : Rect(button.textObject!);
        Assert.True(face.Y >= stars.Max.Y - 1f, $"number or castle {face} over the stars {stars}");
        if (level >= 100) Assert.True(button.textObject!.GetComponent<Text>()!.Scale < button.numberScale);
    }

    [Fact]
    public void TheWayBackToTheMenuLooksUnlikeTheArrowToThePreviousWorld()
    {
        var f = new MenuFixture();
        var back = f.Menu.LevelSelectGUI!.Transform.Find("BackButton/Icon")!.GameObject.GetComponent<Image>()!;
        var previous = f.Page(1).prevButton!.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        Assert.NotNull(back.Sprite);
        Assert.NotEqual(previous.Sprite, back.Sprite);
    }

    private static Engine.Graphics.Rect Rect(Engine.Component c) => Rect(c.GameObject);

    private static Engine.Graphics.Rect Rect(Engine.GameObject go) => go.GetComponent<RectTransform>()!.Frame.CanvasRect;
}
