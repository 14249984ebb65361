namespace Kerbside.Engine.Ui.Layouts;

/// <summary>Content with a size of its own, which a layout gives it on every axis that has no fixed one.</summary>
interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
