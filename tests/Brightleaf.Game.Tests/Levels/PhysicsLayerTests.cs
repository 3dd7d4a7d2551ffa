/*
 * Reads the layer constants of four classes by reflection and checks that their numbers are in
 * range and distinct, so a new public int constant there is covered without touching the test.
 */
using System.Reflection;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Game.Objects;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Templates;

namespace Brightleaf.Game.Tests.Levels;

public class PhysicsLayerTests
{
    [Fact]
    public void Every_named_layer_has_a_number_of_its_own()
    {
        // EnemyLayers.Enemies and ItemLayers.Items name level-object layers on purpose; everything else must differ.
        var layers = new[] { typeof(ObjectLayers), typeof(PlayerLayers), typeof(EnemyLayers), typeof(ItemLayers) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(int))
                .Select(f => (Name: $"{t.Name}.{f.Name}", Value: (int)f.GetRawConstantValue()!)))
            .Where(l => l.Name is not ("EnemyLayers.Enemies" or "ItemLayers.Items"))
            .ToList();

        // Both ends are allowed, which leaves 32 numbers for all four classes together.
        Assert.All(layers, l => Assert.InRange(l.Value, 0, 31));
        // Joins the names that share a number with " = ", so a failure shows which constants
        // clash.
        var clashes = layers.GroupBy(l => l.Value).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(l => l.Name)));
        Assert.Empty(clashes);
    }
}
