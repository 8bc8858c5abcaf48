/*
 * Turns taps into ripple slots and feeds them as uniforms to three full-screen passes, of which at
 * most the chosen style's is enabled. Start fills the slots, finds the camera and creates the
 * passes, mask camera and mask target, so it must run before StartRipple. Each Update may start a
 * ripple, renders the mask if wanted, ages the slots and then hands their state to the passes. A
 * slot counts as running while its progress is below 1, and the pass is switched off when none is.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Quorvel.Game.Home;

/// <summary>
/// Water ripples on the screen where the child taps outside the buttons: three ripple slots, reused oldest first,
/// drawn by one of three full-screen ripple styles. Objects on the mask layer can be kept still (optional).
/// </summary>
public sealed partial class ScreenClickRipple : Behaviour
{
    /// <summary>
    /// The values double as indexes into m_Mat and RippleShaders.Styles, so their order must match
    /// those arrays.
    /// </summary>
    public enum ERippleType { Ripple1 = 0, Ripple2 = 1, Ripple3 = 2 }

    /// <summary>
    /// The shader doubles Spread and measures in screen heights: 0.3 brings the ring to 0.3 * 2 =
    /// 0.6 of the height at progress 1.
    /// </summary>
    [Serializable]
    public sealed class Ripple1 { public float Spread = 0.3f, Amplitude = 0.8f, Gap = 0.1f; }

    [Serializable]
    public sealed class Ripple2 { public float StrengthInit = 0.03f, StrengthDecay = 0.0002f, Spread = 0.3f, Frequence = 24f, Velocity = 16f; }

    [Serializable]
    public sealed class Ripple3 { public float Frequence = 60f, Speed = 30f, Strength = 1f, WaveWidth = 0.3f, Spread = 0.3f; }

    /// <summary>
    /// Progress starts at 1, which means finished, so a new slot draws nothing until a tap resets
    /// it to 0.
    /// </summary>
    [Serializable]
    public sealed class RippleClick { public float MouseX = 0.5f, MouseY = 0.5f, Progress = 1f, Strength; }

    /// <summary>
    /// Counts both ripples and styles; changing it also means changing the slot names, the shader's
    /// _Ripple uniforms and the style list.
    /// </summary>
    public const int Slots = 3;
    /// <summary>
    /// Added once per update and not scaled by time: a ripple lasts about 100 updates, some 1.7 s
    /// at 60 frames per second.
    /// </summary>
    public const float ProgressPerFrame = 0.01f;

    /// <summary>The three styles' passes, in style order; made at start when unset.</summary>
    public ShaderImageEffect?[] m_Mat = new ShaderImageEffect?[Slots];
    public Camera? m_Camera;
    public ERippleType m_RippleType = ERippleType.Ripple1;
    public string m_RippleMaskName = "TransparentFX";
    public bool m_EnableMaskObjects;
    public bool m_ShowInternalMaps;
    public bool m_AntiAliasing;
    public Ripple1 m_Ripple1 = new();
    public Ripple2 m_Ripple2 = new();
    public Ripple3 m_Ripple3 = new();
    public RippleClick[] m_RippleClick = new RippleClick[Slots];
    public int m_CurrentRippleClick;
    public Camera? m_RTCam;
    public RenderTarget? m_RTRippleMask;

    /// <summary>
    /// These must equal the uniform names in the shaders' common part, in slot order.
    /// </summary>
    private static readonly string[] slotNames = ["_Ripple1", "_Ripple2", "_Ripple3"];

    protected override void Start()
    {
        for (int i = 0; i < Slots; i++) m_RippleClick[i] = new RippleClick();
        if (!m_Camera.IsAlive()) m_Camera = Camera.Main;
        if (m_Camera is null)
        {
            Debug.LogWarning("Ripples: no camera to draw on.");
            Enabled = false;
            return;
        }
        // One missing or dead pass replaces the whole set, so a partly filled array set beforehand
        // isn't kept.
        if (m_Mat.Length < Slots || Array.Exists(m_Mat, p => !p.IsAlive())) m_Mat = MakePasses(m_Camera.GameObject);
        var maskCamera = new GameObject("Ripple Mask Camera");
        maskCamera.Transform.SetParent(m_Camera.Transform, false);
        m_RTCam = maskCamera.AddComponent<Camera>();
        // Kept disabled because Mask renders it by hand, and only while masking is on.
        m_RTCam.Enabled = false;
        var size = m_Camera.TargetSize;
        // The size is taken once, here; the lower bound of 1 keeps a zero-sized target from asking
        // for an empty texture.
        m_RTRippleMask = new RenderTarget(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), 24) { Name = "Ripple Mask" };
    }

    /// <summary>The three styles' passes on a camera's object, switched off until a ripple style is drawn.</summary>
    public static ShaderImageEffect?[] MakePasses(GameObject camera)
    {
        var passes = new ShaderImageEffect?[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var pass = camera.AddComponent<ShaderImageEffect>();
            // Pass i gets style i, the order FeedPasses relies on when it picks the pass and its
            // uniforms.
            pass.FragmentSource = RippleShaders.Styles[i];
            pass.Enabled = false;
            passes[i] = pass;
        }
        return passes;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0))
        {
            // A release over the UI ends the whole update, so running ripples hold their state for
            // that frame.
            if (PlayerPrefsKey.IsTouchOverUI) return;
            StartRipple(Input.MousePosition, Host.Current.Input.ScreenSize);
        }
        Mask();
        for (int i = 0; i < Slots; i++)
        {
            var slot = m_RippleClick[i];
            slot.Progress += ProgressPerFrame;
            // Style 2 has no cut-off at progress 1, so this decay is what silences an old slot
            // while a newer ripple keeps the pass on: 0.03 / 0.0002 is 150 updates.
            slot.Strength = MathF.Max(slot.Strength - m_Ripple2.StrengthDecay, 0f);
        }
        FeedPasses();
    }

    /// <summary>
    /// Starts a ripple at a screen point (pixels, from the lower left) in the next slot. Both are kept in screen
    /// fractions from the lower left, as the passes read the picture, whatever the smoothing setting.
    /// </summary>
    public void StartRipple(Vector2 point, Vector2 screen)
    {
        var slot = m_RippleClick[m_CurrentRippleClick];
        // A tap at (960, 270) on a 1920 x 1080 screen becomes (0.5, 0.25); a screen without size
        // falls back to the centre instead of dividing by zero.
        slot.MouseX = screen.X > 0f ? point.X / screen.X : 0.5f;
        slot.MouseY = screen.Y > 0f ? point.Y / screen.Y : 0.5f;
        slot.Progress = 0f;
        if (m_RippleType == ERippleType.Ripple2) slot.Strength = m_Ripple2.StrengthInit;
        // Slots go 0, 1, 2, 0, so a fourth tap takes over the first slot even if its ripple is
        // still spreading.
        m_CurrentRippleClick = (m_CurrentRippleClick + 1) % Slots;
    }

    private void Mask()
    {
        bool masking = m_EnableMaskObjects && m_RTCam is not null && m_Camera is not null && m_RTRippleMask is not null;
        if (masking)
        {
            CopyView(m_Camera!, m_RTCam!);
            m_RTCam!.ClearFlags = CameraClearFlags.SolidColor;
            // The shader multiplies the push by 1 minus the mask's red, so black leaves the
            // picture free to move and full red holds it still.
            m_RTCam.BackgroundColor = Color.Black;
            // The culling mask holds one bit per layer: layer 3 gives 1 << 3 = 8, which draws that
            // layer alone.
            m_RTCam.CullingMask = 1 << Layers.NameToLayer(m_RippleMaskName);
            m_RTCam.TargetTexture = m_RTRippleMask;
            m_RTCam.Render();
        }
        for (int i = 0; i < Slots; i++)
        {
            var pass = m_Mat[i];
            if (pass is null) continue;
            // Set on all passes in each call, so switching masking or the style takes effect
            // without further setup; the texture is dropped when masking is off.
            pass.Floats["SR_MASK"] = masking ? 1f : 0f;
            pass.Textures["_MaskTex"] = masking ? m_RTRippleMask : null;
        }
    }

    /// <summary>
    /// Copies only the projection and clip planes, since the mask camera is a child of the main one
    /// and moves with it.
    /// </summary>
    private static void CopyView(Camera from, Camera to)
    {
        to.Orthographic = from.Orthographic;
        to.FieldOfView = from.FieldOfView;
        to.OrthographicSize = from.OrthographicSize;
        to.NearClipPlane = from.NearClipPlane;
        to.FarClipPlane = from.FarClipPlane;
    }

    /// <summary>True while any ripple is still spreading; the pass only runs then.</summary>
    public bool AnyRunning
    {
        get
        {
            // Slots are null until Start fills them, hence the null test.
            foreach (var slot in m_RippleClick) if (slot is not null && slot.Progress < 1f) return true;
            return false;
        }
    }

    private void FeedPasses()
    {
        bool running = AnyRunning;
        for (int i = 0; i < Slots; i++)
        {
            var pass = m_Mat[i];
            if (pass is null) continue;
            pass.Enabled = running && i == (int)m_RippleType;
            // Disabled passes are fed as well, so a change of m_RippleType finds its uniforms up
            // to date.
            switch (i)
            {
                case 0:
                    pass.Floats["_Spread"] = m_Ripple1.Spread;
                    pass.Floats["_Amplitude"] = m_Ripple1.Amplitude;
                    pass.Floats["_Gap"] = m_Ripple1.Gap;
                    break;
                case 1:
                    pass.Floats["_Spread"] = m_Ripple2.Spread;
                    pass.Floats["_Frequence"] = m_Ripple2.Frequence;
                    pass.Floats["_Velocity"] = m_Ripple2.Velocity;
                    break;
                default:
                    pass.Floats["_Frequence"] = m_Ripple3.Frequence;
                    pass.Floats["_Speed"] = m_Ripple3.Speed;
                    pass.Floats["_Strength"] = m_Ripple3.Strength;
                    pass.Floats["_WaveWidth"] = m_Ripple3.WaveWidth;
                    // All of style 3's bands take their distance from slot 0: progress 0.5 with
                    // spread 0.3 puts the front at 0.5 * 0.3 * 2 = 0.3 screen heights from each
                    // tap.
                    pass.Floats["_CurWaveDis"] = m_RippleClick[0].Progress;
                    pass.Floats["_Spread"] = m_Ripple3.Spread;
                    break;
            }
            for (int s = 0; s < Slots; s++)
            {
                var slot = m_RippleClick[s];
                // Only style 2 reads the fourth component, so the others get 0.
                pass.Vectors[slotNames[s]] = new Vector4(slot.MouseX, slot.MouseY, slot.Progress, i == 1 ? slot.Strength : 0f);
            }
        }
    }
}
