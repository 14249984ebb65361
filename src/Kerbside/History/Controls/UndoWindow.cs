namespace Kerbside.Undo.Controls;

/// <summary>Undo at leisure, with the game stopped. A long press on the undo button opens it.</summary>
public sealed class UndoWindow : RewindWindow
{
    public HistoryIndicator? historyIndicator;

    public override void Close()
    {
        base.Close();
        Time.Scale = 1;
    }
}
