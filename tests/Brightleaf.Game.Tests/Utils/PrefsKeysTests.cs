/*
 * Checks that per-level preference keys are the base name followed directly by the level number,
 * without separator or padding.
 */
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Utils;

public class PrefsKeysTests
{
    [Fact]
    public void Per_level_keys_join_the_base_name_and_the_plain_level_number()
    {
        Assert.Equal("STARS12", PrefsKeys.Stars(12));
        Assert.Equal("POINTS1", PrefsKeys.Points(1));
        Assert.Equal("UNLOCKED_LEVELS131", PrefsKeys.UnlockedLevels(131));
    }
}
