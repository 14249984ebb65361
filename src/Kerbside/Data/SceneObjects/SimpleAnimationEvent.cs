namespace Kerbside.Data.SceneObjects;

/// <summary>Passes an event of a clip on to whatever the template has bound to it.</summary>
public sealed class SimpleAnimationEvent : Behaviour
{
    public Action? animationEvent;

    public void TriggerAnimationEvent() => animationEvent?.Invoke();
}
