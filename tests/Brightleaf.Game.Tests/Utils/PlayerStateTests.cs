/*
 * Checks how PlayerState reads and writes its stored "power;level" text, and that a rejected value
 * is logged in shortened form.
 */
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Utils;

public class PlayerStateTests
{
    /// <summary>
    /// Power runs from 1 to 3 at most, so 0 and 4 fail; a space, a third part or a number beyond
    /// int fails too, and each failure leaves both values at zero.
    /// </summary>
    [Theory]
    [InlineData("2;5", true, 2, 5)]
    [InlineData("3;130", true, 3, 130)]
    [InlineData("", false, 0, 0)]
    [InlineData(null, false, 0, 0)]
    [InlineData("2", false, 0, 0)]
    [InlineData("2;5;7", false, 0, 0)]
    [InlineData("two;5", false, 0, 0)]
    [InlineData("2; 5", false, 0, 0)]
    [InlineData("0;5", false, 0, 0)]
    [InlineData("4;5", false, 0, 0)]
    [InlineData("99999999999;5", false, 0, 0)]
    public void Reads_only_a_power_level_and_a_level_number(string? text, bool ok, int lifes, int level)
    {
        Assert.Equal(ok, PlayerState.TryParse(text, out var state));
        Assert.Equal((lifes, level), (state.Lifes, state.Level));
    }

    [Fact]
    public void A_huge_stored_value_is_quoted_by_its_start_only()
    {
        using var log = new LogCapture();
        var huge = "2;" + new string('7', 5_000_000) + "-player-state-marker";

        Assert.False(PlayerState.TryParse(huge, out _));

        var line = Assert.Single(log.ErrorsAbout("Stored PLAYER_STATE '2;777"));
        Assert.InRange(line.Length, 1, 300);
        // The text has 2 + 5,000,000 + 20 = 5,000,022 characters; less the 4,999,958 reported, 64
        // are quoted.
        Assert.Contains("(4999958 more characters)", line);
    }

    [Fact]
    public void Writes_the_stored_form()
    {
        Assert.Equal("3;12", new PlayerState(3, 12).ToString());
    }
}
