namespace Kerbside.Economy.Garage;

/// <summary>The slowly turning car in a dialog, filmed on a stage of its own.</summary>
public sealed class CarPreview : Behaviour
{
    public const string Layer = "Windows";
    public const float ModelScale = 450;

    const int TextureSide = 900;
    const float DegreesPerSecond = 10;

    /// <summary>Holds the camera and the car. It stands in the world, since a canvas would draw the car itself.</summary>
    public required Node stage;
    public required Node carHolder;
    public required Camera previewCamera;
    public required RawImage previewImage;

    CarModel? carModel;
    float carAngle;

    public static Vector3 ModelPlace => new(0, -30, -200);

    protected override void OnFrame() => carModel.OrNull()?.Node.Turned(yaw: carAngle += DegreesPerSecond * Time.Delta);

    protected override void OnDestroy() => Release();

    public void Show(CarProfile car, float startAngle)
    {
        previewImage.Texture = previewCamera.Target = new(TextureSide, TextureSide);
        stage.Spawn();
        carModel = car.Exhibit(carHolder);
        carModel.Node.OnLayer(Layer).At(ModelPlace).Turned(yaw: carAngle = startAngle).Scaled(ModelScale);
    }

    public void Release()
    {
        previewImage.Texture = null;
        previewCamera.Enabled = false;
        if (carModel.Exists())
            stage.Destroy();
    }
}
