namespace Kerbside.Editor.Views;

/// <summary>Stands in for the vehicle that a tile starts with, so that the editor can treat it as any other mechanism.</summary>
public abstract class EditorVehicle : TileExtension
{
    public CarModel? model { get; private set; }

    public override void Refresh(bool first) => Node.Rotation = Rotations.Yaw(direction.Yaw());

    protected void LoadModel(string path, string name)
    {
        model = Template.Instantiate(path, Node).Named(name).Get<CarModel>();
        model.defaultColor = color;
        model.DisablePhysics();
        Template.Instantiate(path + "Shadow", Node).Named("Shadow");
    }
}
