namespace Kerbside.Shell.Controls;

public enum AlignSide { Left, Right }

/// <summary>Shows a text one character to a slot. Of a text that is too long it keeps the end that it is aligned to.</summary>
public sealed class UISymbolsDisplay : Behaviour
{
    public required Label[] symbols;

    public string? Text { get; set => Change(ref field, value); }
    public AlignSide Align { get; set => Change(ref field, value); }

    protected override void OnFirstFrame() => UpdateSymbols();

    public void UpdateSymbols()
    {
        ResetSymbols();
        var text = Text ?? "";
        var count = Math.Min(text.Length, symbols.Length);
        var (firstSlot, firstCharacter) = Align == AlignSide.Left ? (0, 0) : (symbols.Length - count, text.Length - count);
        for (var i = 0; i < count; i++)
            symbols[firstSlot + i].Text = text[firstCharacter + i].ToString();
    }

    public void ResetSymbols() => Array.ForEach(symbols, static symbol => symbol.Text = "");

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        UpdateSymbols();
    }
}
