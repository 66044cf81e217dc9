namespace Sobremesa.Tests.Game.Shell;

public class MemoryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scenes_that_have_ended_are_let_go(bool restarts)
    {
        List<WeakReference> scenes = [];
        using var cafe = new Cafe(new() { Day = 3, Adjust = scene => scenes.Add(new(scene)) });

        // The first scene is played through, so that whatever wakes only during a day has had its chance to hold on.
        new Regular(cafe).FinishTheDay();
        for (var reload = 0; reload < 20; reload++)
        {
            if (reload % 5 == 0)
                cafe.StartDay();
            if (restarts)
                cafe.Restart();
            else
                GameManager.Instance.ReiniciarEscena();
            cafe.Wait(1);
        }

        // The pointer remembers what it was last over.
        cafe.MoveTo(cafe.Display.Size / 2);
        GC.Collect();
        Assert.Equal([20], scenes.Index().Where(scene => scene.Item.IsAlive).Select(scene => scene.Index));
    }
}
