/*
 * Adds a line such as "door pressed" to the caller's list at each press, release or lifecycle
 * step, so that several diarists given the same list show the order of events between them.
 */
namespace Sobremesa.Tests.Support;

/// <summary>A component that writes down all that happens to it.</summary>
public sealed class Diarist(string name, List<string> diary, int startOrder = 0) : Component, IPressable
{
    public override int StartOrder => startOrder;

    public void OnPress() => diary.Add($"{name} pressed");

    public void OnRelease() => diary.Add($"{name} released");

    protected override void OnWake() => diary.Add($"{name} woke");

    protected override void OnStart() => diary.Add($"{name} started");

    protected override void OnHidden() => diary.Add($"{name} hid");

    protected override void OnDestroyed() => diary.Add($"{name} ended");
}
