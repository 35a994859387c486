using System.Reflection;
using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Tests.Scenes;

public class SceneWiringTests
{
    /// <summary>
    /// The game's public reference fields that the scene leaves null although their type says they never are; a
    /// window or manager added to the scene is checked with the rest.
    /// </summary>
    static List<string> UnwiredFields(World world)
    {
        var nullability = new NullabilityInfoContext();
        var gameAssembly = typeof(GameBoot).Assembly;
        var unwired = new List<string>();
        foreach (var component in world.FindObjectsOfType<Behaviour>(includeInactive: true))
        {
            var type = component.GetType();
            if (type.Assembly != gameAssembly) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType) continue;
                if (nullability.Create(field).WriteState != NullabilityState.NotNull) continue;
                if (field.GetValue(component) == null) unwired.Add($"{type.Name}.{field.Name} on '{component.name}'");
            }
        }
        return unwired;
    }

    [Fact]
    public void After_the_main_scene_settles_no_reference_declared_non_nullable_is_null()
    {
        using var fx = new GameFixture();
        fx.Settle();

        var unwired = UnwiredFields(fx.world);
        Assert.True(unwired.Count == 0, "Unwired:\n" + string.Join("\n", unwired));
    }
}
