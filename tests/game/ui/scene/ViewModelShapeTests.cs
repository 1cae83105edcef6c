/*
 * Checks two conventions of the game's interface, one by reflection and one by comparing layer
 * numbers, without starting an app. The first test walks the fields of the Context subclasses in
 * two assemblies, pairs each holder with the public property its name leads to, and leaves the
 * comparison of types to HolderFits and Held. It collects the offenders into a list, so a failure
 * names them all at once.
 */
using System.Reflection;

namespace Zumbra.Tests;

public sealed class ViewModelShapeTests
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A holder whose name does not match its member leaves the member unobserved: views would show its first value forever.</summary>
    [Fact]
    public void Every_holder_of_a_game_view_model_belongs_to_a_public_member_of_its_type()
    {
        // A field goldProperty yields "G" + "old", so its type needs a public instance property
        // Gold. The fields are taken where they are declared, while the property may also be
        // inherited.
        var mismatched =
            from type in new[] { typeof(GameContext).Assembly, typeof(Context).Assembly }.SelectMany(assembly => assembly.GetTypes())
            where type.IsSubclassOf(typeof(Context))
            from field in type.GetFields(Instance)
            where field.FieldType.IsAssignableTo(typeof(Property)) && field.Name.EndsWith("Property", StringComparison.Ordinal)
            let name = char.ToUpperInvariant(field.Name[0]) + field.Name[1..^"Property".Length]
            let member = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public)
            where member is null || !HolderFits(field.FieldType, member.PropertyType)
            select $"{type.Name}.{field.Name}";

        Assert.Empty(mismatched);
    }

    [Fact]
    public void A_popup_that_must_be_answered_stands_above_every_other_game_popup()
    {
        var layers = GamePopups.Define().ToDictionary(popup => popup.Name, popup => popup.Layer);
        var prompts = new[] { GamePopups.NewCustomers, GamePopups.OfflineProgress, GamePopups.HardReset };

        Assert.All(prompts, name => Assert.Equal(PopupLayer.Prompt, layers[name]));
        Assert.All(layers.Where(popup => !prompts.Contains(popup.Key)), popup => Assert.True(popup.Value < PopupLayer.Prompt, popup.Key));
        Assert.True((int)PopupLayer.Screen < GameScreen.BarsOrder && GameScreen.BarsOrder < (int)PopupLayer.Dialog);
    }

    /// <summary>
    /// A holder whose held type cannot be read passes. A holder of int fits a member of int or
    /// int?, but a holder of int? does not fit an int.
    /// </summary>
    private static bool HolderFits(Type holder, Type member) =>
        Held(holder) is not { } held || held == member || Nullable.GetUnderlyingType(member) == held;

    /// <summary>
    /// Looks at the type itself and one base class up, no further.
    /// </summary>
    private static Type? Held(Type holder) =>
        holder.IsGenericType ? holder.GetGenericArguments()[0]
        : holder.BaseType is { IsGenericType: true } typed ? typed.GetGenericArguments()[0]
        : null;
}
