/*
 * Plays customers' stories to picture how they look, how they can be answered and how they end.
 * Stories and Answers open a café at a chosen chapter, step through the dialogue a line at a time
 * and shoot only what their set has not seen yet. Endings plays no story: it writes finished ones
 * into the save and leafs through the achievements menu.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    // Late enough for every notice to be over, and before the traveller's visits can take the first turn.
    const int StoryDay = 11;

    /// <summary>Every customer, outfit, face and pose, at the first line that shows it.</summary>
    [Stop]
    void Stories()
    {
        // Shared by all the calls to Hear, so a look already shot for one chapter is skipped in
        // the later ones.
        HashSet<string> seen = [];
        // The number of a customer's chapters serves as the chapter to open, so this loop hears
        // one chapter from each customer.
        foreach (var story in Storybook.Shipped.pedidosEspeciales.GroupBy(chapter => chapter.cliente.nombre))
            Hear(story.Key, story.Count());
        Hear("Javier", 1);
        Hear("Arturo", 1);
        // The flags are saved along with the chapter, and bring out looks that depend on earlier
        // choices.
        Hear("Sol", 4, StoryFlags.SolUkulele);
        Hear("Arturo", 3, StoryFlags.ArturoHat);
        Hear("Elizabeth", 3, StoryFlags.ElizabethScarf);
        Hear("Alana", 2, StoryFlags.AlanaRed);
        Hear("Alana", 2, StoryFlags.AlanaPastel);
        Hear("Alana", 3, StoryFlags.AlanaWhite);
        Hear("Alana", 3, StoryFlags.AlanaGreen);
        Hear("Alana", 4, StoryFlags.AlanaCold);
        Hear("Alana", 4, StoryFlags.AlanaWarm);

        void Hear(string customer, int chapter, params string[] flags)
        {
            using var cafe = Open(StoryDay, Cafe.AtChapter(customer, chapter, flags));
            cafe.StartDay();
            for (; cafe.IsInDialogue; cafe.AnswerTheLine())
            {
                var figure = ClientesManager.Instance;
                // A body named "a/body" with the expression "b/smile" gives "a-body-smile"; with
                // the expression hidden, just "a-body". Slashes are replaced so that the name has
                // no folders in it.
                var picture = (figure.imagenExpresion.Node.IsShown
                    ? $"{figure.imagenCuerpo.Sprite!.Name}-{figure.imagenExpresion.Sprite!.Name.Split('/')[^1]}"
                    : figure.imagenCuerpo.Sprite!.Name).Replace('/', '-');
                // Company is tested first, so a silent line with a companion present is named for
                // the company. The suffix is part of the name, so the same look is shot again in
                // each situation.
                var name = cafe.IsShown("companion/body") ? $"{picture}-in-company"
                    : cafe.IsShown("silent-prompt") ? $"{picture}-silent"
                    : picture;
                if (!seen.Add(name))
                    continue;
                // Lines that show no text have nothing to listen to.
                if (!PedidoEspecialEventos.Instance.noMostrarTexto)
                    cafe.Listen();
                Shoot(cafe, name, after: 0.1f);
            }
        }
    }

    /// <summary>Each kind of answer, in a room that has all the stories' gifts.</summary>
    [Stop]
    void Answers()
    {
        // The two actions are joined into one delegate, which runs them in order on the same save.
        using var cafe = Open(StoryDay, Cafe.AtChapter("Sol", 2, "PlantaArturo", "ZinniasAlana", "CarolPotus")
            + (save => save.Save(SaveKeys.Achievements, new List<string> { "Arturo", "Alana", "Carol" })));
        cafe.StartDay();
        HashSet<Respuesta> seen = [];
        for (var story = PedidoEspecialManager.Instance; cafe.IsInDialogue; cafe.AnswerTheLine())
        {
            // The count is already one past the line being shown: at 1, the line is the dialogue's
            // first, at index 0.
            var mode = story.pedidoSeleccionado!.dialogo[story.dialogoActual - 1].respuesta;
            cafe.Listen();
            if (seen.Add(mode))
                Shoot(cafe, $"answers-{mode}".ToLowerInvariant(), after: 0.1f);
        }
    }

    [Stop]
    void Endings()
    {
        List<string> everyone = [.. Storybook.Achievements.Select(achievement => achievement.cliente)];
        // This café is closed before the next one opens, as the managers are reached through
        // static instances.
        using (var cafe = Open(StoryDay, save => Finish(save, everyone, collected: everyone)))
            Leaf(cafe, everyone, "achievements-all", "");

        List<string> withVariants = ["Sol", "Alana", "Lorenzo"];
        using var other = Open(StoryDay, save =>
        {
            // Javier and Sofia are finished but their stars are not collected, which leaves
            // Javier's ending to pay them out below.
            Finish(save, [.. withVariants, "Javier", "Sofia"], collected: withVariants);
            foreach (var flag in new[] { StoryFlags.SolUkulele, StoryFlags.AlanaCold, StoryFlags.LorenzoApp })
                save.Save(flag, true);
        });
        Leaf(other, withVariants, "achievements", "-variant");
        other.Click("achievements/Javier");
        Shoot(other, "ending-pays-stars");

        static void Finish(SaveStore save, List<string> stories, List<string> collected)
        {
            save.Save(SaveKeys.Achievements, stories);
            save.Save(SaveKeys.AchievementStars, collected);
        }

        // Opens the menu once and closes each ending before the next is clicked. The suffix keeps
        // a variant, such as "ending-sol-variant", from sharing a name with the plain ending.
        void Leaf(Cafe cafe, List<string> customers, string menu, string suffix)
        {
            cafe.Click("achievements-button");
            Shoot(cafe, menu);
            foreach (var customer in customers)
            {
                cafe.Click($"achievements/{customer}");
                Shoot(cafe, $"ending-{customer.ToLowerInvariant()}{suffix}");
                cafe.Click("ending/close");
            }
        }
    }
}
