/*
 * Drives the main menu without a window: a test stores progress through MenuFixture, the menu
 * scene loads, and the test then calls menu methods, clicks buttons or sends keys. Results are
 * read back from the settings store, the audio volume, the strip's offsets, the active objects and
 * the headless platform. What the menu reads at load must be stored in the fixture's callback, and
 * effects that take time need frames stepped. The fixture resets the shared GameManager, so the
 * class belongs to the game-state collection.
 */
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class MainMenuTests
{
    [Fact]
    public void FirstRunOffersOnlyLevelOneWithSoundOnAndTheCookieNotice()
    {
        var f = new MenuFixture();
        Assert.False(f.Level(1).IsLocked);
        // The second argument of Range is a count, so this runs from level 2 up to and including
        // LevelsCount.
        Assert.All(Enumerable.Range(2, StaticStrings.LevelsCount - 1), n => Assert.True(f.Level(n).IsLocked, $"level {n}"));
        Assert.Equal(1f, f.Runtime.Audio.GlobalVolume);
        Assert.False(f.Menu.LevelSelectGUI!.ActiveSelf);
        Assert.True(f.Menu.CookiesGUI!.ActiveSelf);
        // The seven children are the world pages, which the fixture's Page reaches by index 0 to
        // 6.
        Assert.Equal(7, f.Menu.ButtonsGUI!.Transform.ChildCount);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 1)]
    [InlineData(40, 2)]
    [InlineData(45, 2)]
    [InlineData(130, 6)]
    [InlineData(500, 6)]
    [InlineData(-30, 0)]
    public void TheSelectionOpensOnThePageOfTheHighestUnlockedLevel(int max, int page)
    {
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsMaxUnlockedLvl, max));
        // A page is 800 units wide and the strip moves left to show later ones. The expected pages
        // agree with max / 20 held between 0 and 6: 20 gives 1, 45 gives 2, 500 would give 25 but
        // stops at 6, and -30 stops at 0.
        Assert.Equal(-800f * page, f.Strip.OffsetMin.X);
        // Both offsets must shift together, since a difference between them would change the
        // strip's width.
        Assert.Equal(f.Strip.OffsetMin.X, f.Strip.OffsetMax.X);
    }

    [Fact]
    public void LevelButtonsShowStarsCastlesAndLocks()
    {
        var f = new MenuFixture(s =>
        {
            foreach (var n in new[] { 5, 6, 10, 7 }) s.SetInt(PrefsKeys.UnlockedLevels(n), 1);
            s.SetInt(PrefsKeys.Stars(5), 3);
            s.SetInt(PrefsKeys.Stars(7), 9);
        });
        var three = f.Level(5);
        Assert.True(three.stars!.ActiveSelf);
        // The sprite index is the star count less one, so three stars use index 2.
        Assert.Same(three.starsSprites[2], three.stars.GetComponent<Image>()!.Sprite);
        Assert.False(f.Level(6).stars!.ActiveSelf);
        Assert.False(f.Level(7).stars!.ActiveSelf); // a value no finish can store shows nothing
        Assert.True(f.Level(10).castleImage!.ActiveSelf);
        Assert.False(f.Level(10).textObject!.ActiveSelf);
        // Level 20 is a multiple of ten but locked, so the lock sprite on the tile itself replaces
        // the castle.
        var locked = f.Level(20);
        Assert.False(locked.castleImage!.ActiveSelf);
        Assert.Same(locked.lockedSprite, locked.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void TheSoundToggleFlipsTheStoredValueTheVolumeAndTheIcon()
    {
        var f = new MenuFixture();
        var icon = f.Menu.SoundButton!.GetComponent<Image>()!;
        f.Menu.MuteSounds();
        // The stored value runs against its name: 1 means muted and 0 audible. The icon index
        // follows the same number.
        Assert.Equal((1, 0f), (f.Settings.GetInt(StaticStrings.PrefsPlayerSoundEnabled), f.Runtime.Audio.GlobalVolume));
        Assert.Same(f.Menu.soundSprites[1], icon.Sprite);
        f.Menu.MuteSounds();
        Assert.Equal((0, 1f), (f.Settings.GetInt(StaticStrings.PrefsPlayerSoundEnabled), f.Runtime.Audio.GlobalVolume));
        Assert.Same(f.Menu.soundSprites[0], icon.Sprite);
    }

    [Fact]
    public void AStoredMuteSilencesTheMenuFromTheStart()
    {
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsPlayerSoundEnabled, 1));
        Assert.Equal(0f, f.Runtime.Audio.GlobalVolume);
        Assert.Same(f.Menu.soundSprites[1], f.Menu.SoundButton!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void PressingNextTwiceDuringASlideMovesOnePage()
    {
        var f = new MenuFixture(s => s.SetInt(PrefsKeys.UnlockLevel, 1));
        var next = f.Page(0).nextButton!.GetComponent<Button>()!;
        next.Click();
        // Three frames leave the slide unfinished, so the second click arrives while the strip is
        // still moving. Were it accepted, the strip would head for -1600 instead of -800.
        f.Runtime.StepFrames(3);
        next.Click();
        // Forty frames are enough for the slide to end and for canSlideWorlds to be true again,
        // which the step back below relies on.
        f.Runtime.StepFrames(40);
        Assert.Equal(-800f, f.Strip.OffsetMin.X, 3);
        Assert.True(GameManager.Instance.canSlideWorlds);
        Assert.Equal(0, f.Settings.GetInt(PrefsKeys.UnlockLevel));

        f.Page(1).PrevWorld();
        f.Runtime.StepFrames(40);
        Assert.Equal(0f, f.Strip.OffsetMin.X, 3);
    }

    [Fact]
    public void EndPagesLackTheArrowThatWouldLeaveTheStrip()
    {
        var f = new MenuFixture();
        Assert.False(f.Page(0).prevButton!.ActiveSelf);
        Assert.True(f.Page(0).nextButton!.ActiveSelf);
        Assert.False(f.Page(6).nextButton!.ActiveSelf);
        var lastPage = new List<LevelButton>();
        f.Page(6).GameObject.GetComponentsInChildren(lastPage, includeInactive: true);
        // Pages hold twenty levels, so the last one has just 121 to 130. The comparison is
        // ordered, so it checks the sequence of the buttons too.
        Assert.Equal(Enumerable.Range(121, 10), lastPage.Select(b => b.Level));

        // Two rows of five on the page's grid: columns -150 ... 150, rows 147.5 and 72.5.
        float[] columns = [-150f, -75f, 0f, 75f, 150f];
        // The upper row comes first, left to right, so level 121 belongs at (-150, 147.5) and
        // level 126 at (-150, 72.5).
        var expected = columns.Select(x => (x, 147.5f)).Concat(columns.Select(x => (x, 72.5f)));
        Assert.Equal(expected, lastPage.Select(b => (b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y)));
    }

    [Theory]
    [InlineData(130, MenuTexts.LevelIsMaximum)]
    [InlineData(129, "Sorry! There are no video at this moment")]
    public void UnlockingTellsThePlayerWhyNothingUnlocked(int max, string toast)
    {
        // 130 is the last level, so nothing is left to unlock; 129 still has one to go, but no
        // video is available to earn it. The stored maximum must stay as it was in both cases.
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsMaxUnlockedLvl, max));
        f.Menu.UnlockNextLevel();
        var shown = f.Runtime.FindComponent<ToastController>();
        Assert.NotNull(shown);
        Assert.Equal(toast, shown.text!.GetComponent<Text>()!.Value);
        Assert.Equal(max, f.Settings.GetInt(StaticStrings.PrefsMaxUnlockedLvl));
    }

    [Fact]
    public void RateOpensTheGamesStorePage()
    {
        var f = new MenuFixture();
        f.Menu.RateButton();
        Assert.Equal(["https://brightleaf.game/store/apps/details?id=game.brightleaf"], f.Platform.OpenedUrls);
    }

    [Fact]
    public void BackClosesTheNoticeThenTheSelectionThenQuits()
    {
        // With the cookie notice unanswered and UnlockLevel at 1, the notice and the level
        // selection are both open at the start, giving Back two layers to close before it quits.
        var f = new MenuFixture(s => s.SetInt(PrefsKeys.UnlockLevel, 1));
        void Back()
        {
            f.Runtime.Input.KeyDown(Key.Back);
            f.Runtime.StepFrames(1);
            // The release and its own frame make the next call count as a new press rather than a
            // held key.
            f.Runtime.Input.KeyUp(Key.Back);
            f.Runtime.StepFrames(1);
        }

        Back();
        Assert.False(f.Menu.CookiesGUI!.ActiveSelf);
        Assert.Equal(1, f.Settings.GetInt(StaticStrings.PrefsCookiesDialogDisplayed));
        Assert.True(f.Menu.LevelSelectGUI!.ActiveSelf);
        Back();
        Assert.False(f.Menu.LevelSelectGUI.ActiveSelf);
        Assert.False(f.Platform.QuitRequested);
        Back();
        Assert.True(f.Platform.QuitRequested);
    }

    [Fact]
    public void AnAnsweredCookieNoticeStaysAway()
    {
        var f = new MenuFixture(s => s.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1));
        Assert.False(f.Menu.CookiesGUI!.ActiveSelf);
    }

    [Fact]
    public void AnUnlockedLevelLoadsTheGameSceneAndALockedOneDoesNothing()
    {
        var f = new MenuFixture(s => s.SetInt(PrefsKeys.UnlockedLevels(3), 1));
        f.Menu.ShowLevelSelectGUI();
        var music = f.Runtime.Find(GameNames.MenuController)!.GetComponent<AudioSource>()!;
        f.Level(4).LoadLevel();
        // Three frames are more than the two that bring up the game scene below, so a load wrongly
        // started here would show.
        f.Runtime.StepFrames(3);
        Assert.Equal("MenuScene", f.Runtime.Scenes.ActiveSceneName);

        f.Level(3).LoadLevel();
        // The loading panel, the chosen level and the silenced music are checked before a frame
        // runs, so LoadLevel must set them at once; the scene change itself comes with the frames
        // that follow.
        Assert.True(f.Menu.LoadingGUI!.ActiveSelf);
        Assert.Equal(3, GameManager.Instance.CurrentLevel);
        Assert.False(music.IsPlaying);
        f.Runtime.StepFrames(2);
        Assert.Equal(GameNames.GameScene, f.Runtime.Scenes.ActiveSceneName);
    }
}
