/*
 * Checks the texts, pictures and scenes together rather than one by one. Two tests start a café,
 * because usage and wiring can be seen only once scenes are built; the other goes through the
 * phrasebook directly. Faults are gathered as names and compared with an empty result, so a
 * failure lists what is wrong.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Sobremesa.Desktop;

namespace Sobremesa.Tests.Game.Content;

/// <summary>The content as a whole. Building the scenes asks for every asset, and throws on a missing one.</summary>
public sealed partial class ContentTests
{
    [Fact]
    public void Every_text_and_picture_is_used()
    {
        // Use is noted as things are asked for, so the game must run from the loading scene to the
        // street before what is left over means anything.
        using var cafe = new Cafe(new() { FirstScene = SobremesaGame.LoadingScene });
        cafe.WaitUntil(() => cafe.IsShown("play"), "the street");

        // The program asks for the words of a refused start only when it refuses one.
        Assert.Equal("", string.Join(", ", Assets.Phrasebook.Unused.Except(StartupRefusal.Keys)));
        Assert.Equal(["ui/app-icon"], Assets.UnusedPictures); // The window takes that one, not a scene.
    }

    [Fact]
    public void Every_text_can_be_drawn_and_takes_the_same_arguments_in_every_language()
    {
        var typeface = Assets.Catalog.Typeface(Weight.Regular);
        // A line break needs no glyph. Arguments are compared with the English text as sets, so a
        // translation may reorder or repeat them but not drop or add one.
        var faults =
            from phrase in Assets.Phrasebook.All
            from language in Phrasebook.Languages
            let text = phrase.In(language)
            where string.IsNullOrWhiteSpace(text)
                || text.Any(character => character != '\n' && !typeface.Has(character))
                || !ArgumentsOf(text).SetEquals(ArgumentsOf(phrase.In("en")))
            select $"{language}: {phrase.Key}";

        Assert.Empty(faults);
    }

    [Fact]
    public void No_component_has_a_loose_wire()
    {
        List<string> loose = [];
        var nullability = new NullabilityInfoContext();
        // The callback examines a scene's public fields that are declared non-null. A field is
        // loose when it is null, or when it holds a piece whose node is in neither the world nor
        // the canvas of that scene.
        using var cafe = new Cafe(new()
        {
            Adjust = scene => loose.AddRange(
                from component in scene.All<Component>()
                from field in component.GetType().GetFields()
                where !field.FieldType.IsValueType && nullability.Create(field).ReadState == NullabilityState.NotNull
                where field.GetValue(component) switch
                {
                    null => true,
                    IPiece piece => !piece.Node.IsWithin(scene.World) && !piece.Node.IsWithin(scene.Canvas),
                    _ => false,
                }
                select $"{component.GetType().Name}.{field.Name}"),
        });

        // Several components of one class report the same field, so duplicates are dropped.
        Assert.Equal("", string.Join(", ", loose.Distinct()));
    }

    /// <summary>
    /// The pattern stops after the digits, so {0} and {0:N2} both count as argument 0.
    /// </summary>
    static HashSet<string> ArgumentsOf(string text) => [.. Argument().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Argument();
}
