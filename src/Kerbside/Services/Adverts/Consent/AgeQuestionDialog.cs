namespace Kerbside.Services.Adverts.Consent;

/// <summary>Asks the player's age, and stores it.</summary>
public sealed class AgeQuestionDialog : PartsWindow
{
    public required AgeSelector ageSelector;

    public event Action? OnSubmit;

    public override void OnOutsideClick()
    {
        // Only an answer closes it.
    }

    public void OnSubmitButtonClick()
    {
        var age = ageSelector.selectedAge;
        AdsManager.userAge = age;
        Log.Info($"Selected User age: {age}");
        GameEventManager.instance.TriggerUserAgeEvent(age);
        OnSubmit?.Invoke();
        Close();
    }
}
