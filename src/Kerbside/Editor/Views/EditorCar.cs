namespace Kerbside.Editor.Views;

/// <summary>The car on a start tile. The start tiles show the player's chosen cars in turn.</summary>
public sealed class EditorCar : EditorVehicle
{
    public override void Refresh(bool first)
    {
        if (model == null)
            RefreshCar();
        else
            model.LoadTexture(model.defaultColor = color);
        base.Refresh(first);
    }

    void RefreshCar()
    {
        var prefab = Profile.GetNextCar().details.prefab;
        Node.Name = $"Car1{color}";
        LoadModel($"Level/Cars/{prefab}/{prefab}", prefab);
    }
}
