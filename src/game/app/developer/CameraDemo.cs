/*
 * Steps a showcase through preset cameras, materials and quality levels from on-screen controls.
 * The first frame applies the current quality level and the first camera, then waits in FindRunner
 * until runners exist before dressing them. The two pointers hold the current presets, and the
 * toggles move them by one through SetCamera and SetMaterial, which wrap around at either end.
 */
namespace Vantor.Game;

public sealed record DemoParams(Vector3 Position, Vector3 Euler, float FOV);

/// <summary>A look for the showcased runners: one material for each of them, in order.</summary>
public sealed record MaterialDemo(Material m0, Material m1, Material m2, Material m3)
{
    public const int Parts = 4;

    public IReadOnlyList<Material> Materials => [m0, m1, m2, m3];
}

/// <summary>Shows runners through preset cameras, in preset materials and at each quality level.</summary>
public sealed class CameraDemo : Component
{
    static readonly Color Chosen = new(1, 0, 0);

    public DemoParams[] demoParams = [];
    public MaterialDemo[] materialParams = [];
    public Label cameraID = null!;
    public Label materialID = null!;
    public Image[] buttonLODImages = [];

    int demoPointer;
    int materialPointer;
    /// <summary>
    /// Filled by FindRunner; while it is empty, SetMaterial changes only the pointer and the label.
    /// </summary>
    List<SkinnedRenderer> zbRenderer = [];

    public void ToggleLeft() => SetCamera(demoPointer - 1);

    public void ToggleRight() => SetCamera(demoPointer + 1);

    public void ToggleMaterialLeft() => SetMaterial(materialPointer + 1);

    public void ToggleMaterialRight() => SetMaterial(materialPointer - 1);

    public void SetCamera(int index)
    {
        // Adding the length first keeps a step below zero valid: with 4 presets, -1 becomes 3 and
        // 4 becomes 0. There must be at least one preset, or the remainder divides by zero.
        demoPointer = (index + demoParams.Length) % demoParams.Length;
        cameraID.Text = $"Camera ID : {demoPointer}";
        (DemoParams preset, Camera camera) = (demoParams[demoPointer], Camera.Main!);
        (camera.Node.LocalPosition, camera.Node.LocalRotation, camera.fieldOfView) = (
            preset.Position,
            Quaternion.Euler(preset.Euler),
            preset.FOV
        );
    }

    public void SetMaterial(int index)
    {
        materialPointer = (index + materialParams.Length) % materialParams.Length;
        materialID.Text = $"Material ID : {materialPointer}";
        // Pairs by position and stops at the shorter list, so renderers beyond the fourth keep the
        // material they have.
        foreach (
            (SkinnedRenderer renderer, Material material) in zbRenderer.Zip(materialParams[materialPointer].Materials)
        )
            renderer.material = material;
    }

    public void SetLOD(int level)
    {
        // A button's place in the array is the level it stands for.
        foreach ((int i, Image button) in buttonLODImages.Index())
            button.Color = i == level ? Chosen : Color.White;
        QualitySettingsController.instance?.UpdateQualitySettings(level);
    }

    /// <summary>Switches the child of that name on or off.</summary>
    public void ToggleView(string child)
    {
        Node view = Node.Find(child)!;
        view.Active = !view.Active;
    }

    protected override void OnFirstFrame()
    {
        // Starts from the level already in force, so that the highlighted button matches it.
        SetLOD(GraphicsQuality.Level);
        SetCamera(0);
        Run(FindRunner());
    }

    /// <summary>Waits for the runners to show, since they may come after the controls.</summary>
    Steps FindRunner()
    {
        // The condition also stores the list, so the renderers that end the wait are the ones
        // SetMaterial dresses.
        while ((zbRenderer = ShowcasedRenderers()).Count == 0)
            yield return Wait.Frame;

        SetMaterial(0);
    }

    /// <summary>
    /// Gathers renderers, not runners: a runner with two of them takes up two materials.
    /// </summary>
    static List<SkinnedRenderer> ShowcasedRenderers() =>
        [.. Scenes.FindTagged(Tags.Player).SelectMany(runner => runner.GetAllInChildren<SkinnedRenderer>())];
}
