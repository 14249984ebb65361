namespace Kerbside.Shell.Controls;

/// <summary>Tells when the control on its node has been held for a while, once for each press.</summary>
public sealed class LongPressHandler : Behaviour
{
    public float triggerDuration = 1;

    bool isPressed;
    float presssedTime;

    public event Action? OnLongPress;

    protected override void OnCreate()
    {
        var control = Node.Get<Control>();
        control.OnDown += () => isPressed = true;
        control.OnUp += LetGo;
        control.OnExit += LetGo;
    }

    protected override void OnFrame()
    {
        if (!isPressed)
            return;

        if (presssedTime < triggerDuration)
        {
            presssedTime += Time.RealDelta;
            return;
        }

        LetGo();
        OnLongPress?.Invoke();
    }

    void LetGo() => (isPressed, presssedTime) = (false, 0);
}
