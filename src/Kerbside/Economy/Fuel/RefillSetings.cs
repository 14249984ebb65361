namespace Kerbside.Economy.Fuel;

/// <summary>What a refill costs once the free ones are over. The remote configuration tunes it, and it is kept for the next run.</summary>
public sealed class RefillSetings : Behaviour
{
    public enum Mode { Paid, Ads }

    public const string PREFS_KEY = "RefillSettings";

    public static Mode mode { get; private set; } = Mode.Paid;
    public static PriceInfo price { get; private set; } = new(PriceCurrency.Gems, 3);

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartRoutine(GetValuesFromRemoteConfig());

    static IEnumerable<Wait> GetValuesFromRemoteConfig()
    {
        StoredJson.Read(PREFS_KEY, json =>
        {
            SetMode(json["m"].AsText);
            if (json["p"].Exists)
                SetPrice(() => json["p"]);
        });
        yield return Wait.NextFrame;
        yield return Wait.Until(FirebaseRemoteConfigWrapper.IsReady);

        var (modeName, priceJson) = (nameof(Mode.Paid), price.GetJSON());
        FirebaseRemoteConfigWrapper.Instance!.GetRefillSettings(ref modeName, ref priceJson);
        SetMode(modeName);
        SetPrice(() => JsonNode.Parse(priceJson));
        Preferences.SetString(PREFS_KEY, new JsonWriter().AddRaw("m", $"{mode}").AddRaw("p", price.GetJSON()).ToString());
    }

    static void SetMode(string name)
    {
        if (Enum.TryParse(name, out Mode named) && Enum.IsDefined(named))
            mode = named;
        else if (name != "")
            Log.Warning($"\"{name}\" is not a refill mode, so {mode} stays.");
    }

    /// <summary>
    /// Takes the price, with its amount held in the bounds of the remote key, as that is where it may have come from. A price
    /// whose amount is no whole number leaves the price as it was, in its currency too.
    /// </summary>
    static void SetPrice(Func<JsonNode> read)
    {
        try
        {
            var json = read();
            if (FirebaseRemoteConfigWrapper.BoundsOf("refill_price").Hold(json["v"].AsText) is { } amount)
                price = new(json) { value = amount };
            else
                Log.Warning($"\"{json["v"].AsText}\" is no whole amount, so the refill price stays {price.value} {price.currency}.");
        }
        catch (FormatException error)
        {
            Log.Warning($"The refill price cannot be read, and stays as it is: {error.Message}");
        }
    }
}
