namespace Kerbside.Traffic.Cars;

// What the car carries and what it needs: pickups, a key, a wash, and the effects that act on it.
public sealed partial class Car
{
    public readonly List<DropInfo> drops = [];

    /// <summary>It has stopped at a lock without the key of <see cref="needKeyColor"/>.</summary>
    public bool needKey;

    public WallColor needKeyColor;

    readonly List<ICarActiveEffect> activeEffects = [];

    public event Action<Car>? OnBreakTire;

    /// <summary>A booster has cleaned it for good: not even undo makes it dirty again.</summary>
    public bool washedFromBooster { get; private set; }

    public bool needToWash
    {
        get;
        set
        {
            if (washedFromBooster || value == field)
                return;

            field = value;
            history?.AddNeedWashRecord(value);
        }
    }

    public void SetNeedToWash(bool needWash, bool fromBooster)
    {
        if (washedFromBooster)
            return;

        if (needToWash != needWash)
        {
            needToWash = needWash;
            if (mode != CarMode.Washing)
                OnStopWashing?.Invoke(this);
        }

        washedFromBooster = fromBooster;
    }

    public void AddDrop(DropInfo info)
    {
        if (drops.Contains(info))
            return;

        drops.Add(info);
        history?.AddDropRecord(info);
    }

    public void RemoveDrop(DropInfo info) => drops.Remove(info);

    public DropInfo? GetKey(WallColor color) => drops.Find(drop => drop.kind == DropKind.Key && drop.color == color);

    /// <summary>Tells the listeners that spikes have burst its tyres.</summary>
    public void RaiseBreakTire() => OnBreakTire?.Invoke(this);

    public bool HasActiveEffect(ICarActiveEffect effect) => activeEffects.Contains(effect);

    public void AddActiveEffect(ICarActiveEffect effect)
    {
        var isNew = !HasActiveEffect(effect);
        if (isNew)
            activeEffects.Add(effect);
        effect.UpdtateEffect(this);
        if (isNew)
            effect.OnEffectAdded(this);
    }

    public void RemoveActiveEffect(ICarActiveEffect effect)
    {
        if (activeEffects.Remove(effect))
            effect.RemoveEffect(this);
    }

    public void ClearActiveEffects() => activeEffects.ToList().ForEach(RemoveActiveEffect);

    void UpdateActiveEffects()
    {
        for (var i = 0; i < activeEffects.Count; i++)
            activeEffects[i].UpdtateEffect(this);
    }
}
