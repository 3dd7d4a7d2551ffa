/*
 * Runs the level templates against the default art and expects no missing names afterwards. The
 * factories are found by reflection over MapLoader's public Func<GameObject> fields, so a newly
 * added one is covered without editing the test.
 */
using Brightleaf.Engine;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;

namespace Brightleaf.Game.Tests.Art;

public class TemplateArtTests
{
    [Fact]
    public void Every_sprite_and_frame_set_a_template_names_exists()
    {
        var art = GameArt.LoadDefault();
        var loader = new MapLoader();
        LevelTemplates.AssignTo(loader, art);
        var templates = typeof(MapLoader).GetFields()
            .Where(f => f.FieldType == typeof(Func<GameObject>))
            .Select(f => (Name: f.Name, Make: (Func<GameObject>?)f.GetValue(loader)))
            .ToList();

        // playerTemplate may stay null after AssignTo; the player is built by a direct call below
        // instead.
        Assert.All(templates.Where(t => t.Name != nameof(MapLoader.playerTemplate)), t => Assert.NotNull(t.Make));
        foreach (var (_, make) in templates) make?.Invoke();
        PlayerTemplates.Player(art, SoundCatalog.Shared, () => BulletTemplates.Bullet(art));
        BulletTemplates.Bullet(art);

        Assert.Empty(art.MissingNames);
    }
}
