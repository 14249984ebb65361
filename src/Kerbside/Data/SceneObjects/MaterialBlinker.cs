namespace Kerbside.Data.SceneObjects;

/// <summary>The two values of a material that a blink changes.</summary>
public readonly record struct MatParams(float shininess, float rampThreshold);

/// <summary>Pulses a model between its own look and a brighter one, to draw the eye to it.</summary>
public sealed class MaterialBlinker : Behaviour
{
    const float PauseSeconds = 0.5f;
    const float FadeSeconds = 0.25f;

    public required MeshRenderer renderer;

    /// <summary>One for each of the renderer's materials, like <see cref="blinkMatParams"/>.</summary>
    public required MatParams[] initMatParams;

    public required MatParams[] blinkMatParams;

    Tween? blinkTween;
    float factor;

    public void StartBlinking() => blinkTween = FadeTo(1).Delay(PauseSeconds).Eased(Ease.OutCubic).OnComplete(FadeBack);

    public void StopBlinking()
    {
        blinkTween?.Kill();
        SetFactor(0);
    }

    void FadeBack() => blinkTween = FadeTo(0).Eased(Ease.InCirc).OnComplete(StartBlinking);

    Tween FadeTo(float end) => Tween.To(this, () => factor, SetFactor, end, FadeSeconds);

    void SetFactor(float value)
    {
        factor = value;
        for (var i = 0; i < renderer.Materials.Count; i++)
        {
            renderer.Materials[i].Shininess = float.Lerp(initMatParams[i].shininess, blinkMatParams[i].shininess, factor);
            renderer.Materials[i].RampThreshold = float.Lerp(initMatParams[i].rampThreshold, blinkMatParams[i].rampThreshold, factor);
        }
    }
}
