using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Water;

namespace Quorvel.Game.Home;

/// <summary>
/// The wet lens: shown when the creature swims right into the camera, a spray of drops runs down the glass frame
/// by frame, the view stays fully wet for a while, then dries, and after 3 s the overlay hides itself again.
/// </summary>
public sealed class AirLen : Behaviour
{
    /// <summary>How long the overlay shows before it hides itself.</summary>
    public const float ShowTime = 3f;

    public int sprayFrameIndex;
    public float rundownSpeed = 10f;
    public float t;
    public float wetTime = 1f;
    public float dryingTime = 1.5f;
    public List<Texture2D> sprayFrames = new();
    public List<Texture2D> sprayFramesCutout = new();
    /// <summary>The full-screen pass on the camera that draws the lens, and whose inputs the frames set.</summary>
    public ShaderImageEffect? airLensMaterial;

    /// <summary>Frames that have both a normal map and a cut-out mask: a shorter mask list shortens the spray.</summary>
    private int FrameCount => Math.Min(sprayFrames.Count, sprayFramesCutout.Count);

    protected override void OnEnable()
    {
        sprayFrameIndex = 0;
        t = 0f;
        if (airLensMaterial is not null) airLensMaterial.Enabled = true;
        NextSprayFrame();
        // Without a rundown speed the first frame simply stays.
        if (rundownSpeed > 0f && FrameCount > 1) InvokeRepeating(nameof(NextSprayFrame), 1f / rundownSpeed, 1f / rundownSpeed);
        Apply(1f, 0.01f);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(NextSprayFrame));
        if (airLensMaterial.IsAlive()) airLensMaterial!.Enabled = false;
    }

    /// <summary>Shows frame 0, 1, ... up to the one before last, then frame 0 again, where the spray stops.</summary>
    public void NextSprayFrame()
    {
        int count = FrameCount;
        if (sprayFrameIndex >= count - 1)
        {
            sprayFrameIndex = 0;
            CancelInvoke(nameof(NextSprayFrame));
        }
        if (count == 0 || airLensMaterial is null) return;
        airLensMaterial.Textures[LensSpray.CutoutName] = sprayFramesCutout[sprayFrameIndex];
        airLensMaterial.Textures[LensSpray.NormalName] = sprayFrames[sprayFrameIndex];
        sprayFrameIndex++;
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (t <= wetTime) Apply(1f, 0.01f);
        else
        {
            // No drying time dries it at once, instead of dividing by zero.
            float f = dryingTime > 0f ? Math.Clamp((t - wetTime) / dryingTime, 0f, 1f) : 1f;
            Apply(1f - f, 0.01f * (1f - f));
        }
        if (t >= ShowTime) GameObject.SetActive(false);
    }

    private void Apply(float refraction, float transparency)
    {
        if (airLensMaterial is null) return;
        airLensMaterial.Floats[LensSpray.RefractionName] = refraction;
        airLensMaterial.Floats[LensSpray.TransparencyName] = transparency;
    }
}
