/*
 * Draws a fixed copy of an engine scene through direct raylib calls, as a yardstick for the
 * engine's own renderer. The constructor does the copying: it uploads the meshes, converts
 * transforms, colours, camera and light, and flattens the UI into panels. Frame then replays those
 * lists without going back to the engine, and only the clock that drives the particles changes
 * between frames. A window with its graphics context must be open from construction until Dispose,
 * because both make GPU calls.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineMesh = Quorvel.Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

namespace Quorvel.Bench.Rendering;

/// <summary>
/// The render bench's picture drawn as a plain raylib program would draw it, with no engine in between: one
/// <c>DrawMesh</c> per object with one lit shader, a billboard per particle, a rectangle or a line of text per UI
/// node. What it draws is copied once from the engine's scene (the same meshes, places, colours and laid-out UI
/// rectangles), mirrored into raylib's right-handed world.
/// </summary>
internal sealed unsafe class BareRenderBench : IDisposable
{
    /// <summary>
    /// Mesh is an index into the uploaded meshes, and Model is already mirrored and transposed for
    /// raylib.
    /// </summary>
    private readonly record struct Solid(int Mesh, Matrix4x4 Model, RlColor Color);
    /// <summary>
    /// Rect and Clip are in screen pixels measured from the top left. A null Text means a filled
    /// rectangle, and a null Clip means no scissor.
    /// </summary>
    private readonly record struct Panel(Rectangle Rect, RlColor Color, string? Text, int FontSize, Rectangle? Clip);

    /// <summary>
    /// The normal is multiplied with w = 0, so a translation in the matrix can't shift it.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// lightDir is the way the light travels, hence the minus sign: a surface facing the light gets
    /// ndl = 1, and one turned away gets 0 and keeps the ambient part alone.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            float ndl = max(dot(normalize(fragNormal), -lightDir), 0.0);
            finalColor = vec4(base.rgb * (ambientColor + lightColor * ndl), base.a);
        }
        """;

    private readonly List<Raylib_cs.Mesh> meshes = new();
    private readonly List<Solid> solids = new();
    private readonly List<Panel> panels = new();
    private readonly Shader shader;
    /// <summary>
    /// Not readonly, because Material is a struct and its Shader member is assigned after loading.
    /// </summary>
    private Raylib_cs.Material material;
    private readonly Texture2D dot;
    private readonly Camera3D camera;
    private readonly RlColor skyTop, skyHorizon;
    private readonly Vector3 particleOrigin;
    private readonly int particleCount;
    private float clock;

    /// <summary>
    /// The scene needs a main camera, a sun light and a shared material on each renderer that has a
    /// mesh, since these are read without a null check. A particle system is optional, and without
    /// one the particle count is 0.
    /// </summary>
    public BareRenderBench(Host host)
    {
        var world = RenderWorld.For(host);
        // Keyed by reference, so renderers sharing one mesh object share one upload: 100 boxes
        // made from the same mesh give 100 solids and one entry in meshes.
        var byMesh = new Dictionary<EngineMesh, int>(ReferenceEqualityComparer.Instance);
        ParticleSystem? fx = null;
        foreach (var r in world.Renderers)
        {
            if (r is ParticleSystem ps) fx = ps;
            if (r is not MeshRenderer { Mesh: { } mesh } mr) continue;
            if (!byMesh.TryGetValue(mesh, out int index))
            {
                index = meshes.Count;
                byMesh[mesh] = index;
                meshes.Add(Upload(mesh));
            }
            // Uploaded vertices are already mirrored, so the first mirror undoes that, the
            // engine's matrix places the point, and the last mirror takes it into raylib's world.
            // A point at z = 1 moved by 5 goes -1, 1, 6, -6. The transpose turns row-vector
            // matrices, with translation in the last row, into the column-vector layout raylib
            // expects.
            solids.Add(new Solid(index, Matrix4x4.Transpose(mirror * mr.Transform.LocalToWorldMatrix * mirror), ToRl(mr.SharedMaterial!.Color)));
        }
        particleOrigin = Mirror(fx?.Transform.Position ?? Vector3.Zero);
        particleCount = fx?.ParticleCount ?? 0;

        var eye = world.MainCamera!.Transform;
        camera = new Camera3D(Mirror(eye.Position), Mirror(eye.Position + eye.Forward), Mirror(eye.Up), world.MainCamera.FieldOfView, CameraProjection.Perspective);
        skyTop = ToRl(world.Lighting.SkyTopColor);
        skyHorizon = ToRl(world.Lighting.SkyHorizonColor);

        // The shader must be loaded before the SetVec3 calls, which look up their uniforms in it.
        shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        var sun = world.SunLight!;
        SetVec3("lightDir", Mirror(sun.Transform.Forward));
        SetVec3("lightColor", new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity);
        var ambient = world.Lighting.AmbientLight;
        SetVec3("ambientColor", new Vector3(ambient.R, ambient.G, ambient.B));
        material = RL.LoadMaterialDefault();
        material.Shader = shader;

        var image = RL.GenImageGradientRadial(32, 32, 0f, RlColor.White, RlColor.Blank);
        dot = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);

        CopyUi(host);
    }

    public int DrawnMeshes => solids.Count;
    public int DrawnPanels => panels.Count;

    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static RlColor ToRl(Quorvel.Engine.Rendering.Color c) =>
        new(Quorvel.Engine.Rendering.Color.ToByte(c.R), Quorvel.Engine.Rendering.Color.ToByte(c.G), Quorvel.Engine.Rendering.Color.ToByte(c.B), Quorvel.Engine.Rendering.Color.ToByte(c.A));

    private void SetVec3(string name, Vector3 value) => RL.SetShaderValue(shader, RL.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    /// <summary>The mesh mirrored along z, its triangles turned round so that raylib's own culling keeps the outsides.</summary>
    private static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        int n = source.VertexCount;
        var m = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = source.TriangleCount };
        // These arrays come from raylib's own allocator because UnloadMesh later frees them.
        m.Vertices = RL.New<float>((uint)(n * 3));
        m.Normals = RL.New<float>((uint)(n * 3));
        m.TexCoords = RL.New<float>((uint)(n * 2));
        // Indices are 16-bit, so vertex numbers must stay at or below 65,535.
        m.Indices = RL.New<ushort>((uint)source.Triangles.Length);
        for (int i = 0; i < n; i++)
        {
            var v = source.Vertices[i];
            var nr = source.Normals[i];
            m.Vertices[i * 3] = v.X; m.Vertices[i * 3 + 1] = v.Y; m.Vertices[i * 3 + 2] = -v.Z;
            m.Normals[i * 3] = nr.X; m.Normals[i * 3 + 1] = nr.Y; m.Normals[i * 3 + 2] = -nr.Z;
            m.TexCoords[i * 2] = source.Uv[i].X; m.TexCoords[i * 2 + 1] = source.Uv[i].Y;
        }
        var t = source.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Mirroring reverses the winding, so the last two corners swap: 0, 1, 2 becomes 0, 2,
            // 1.
            m.Indices[i] = (ushort)t[i];
            m.Indices[i + 1] = (ushort)t[i + 2];
            m.Indices[i + 2] = (ushort)t[i + 1];
        }
        // Uploading writes the GPU buffer ids into m, so the struct is returned only afterwards.
        RL.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Each screen-space UI node as a plain rectangle or text, where the engine laid it out.</summary>
    private void CopyUi(Host host)
    {
        foreach (var n in UiSystem.For(host).Nodes)
        {
            if (n.Canvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay) continue;
            float scale = n.Canvas.ScaleFactor, top = n.Canvas.Size.Y;
            var r = n.Rect.CanvasRect;
            // Canvas y grows upwards and raylib's grows downwards. With scale 2, a canvas 600 high
            // and a top edge at 590, the rectangle starts at pixel (600 - 590) * 2 = 20.
            var rect = new Rectangle(r.X * scale, (top - r.YMax) * scale, r.Width * scale, r.Height * scale);
            // The clip is flipped too, but against the screen height and without the scale: on a
            // 720-pixel screen, Y = 100 and Height = 50 give a top of 570.
            Rectangle? clip = n.Clipped ? new Rectangle(n.Clip.X, RL.GetScreenHeight() - n.Clip.Y - n.Clip.Height, n.Clip.Width, n.Clip.Height) : null;
            var color = ToRl(n.Graphic.DrawColor);
            if (n.Graphic is Text text) panels.Add(new Panel(rect, color, text.Value, (int)(text.FontSize * scale), clip));
            else
            {
                // A filled image is narrowed from its right side: 200 pixels at a fill of 0.25
                // leaves 50.
                if (n.Graphic is Quorvel.Engine.UI.Image { Type: ImageType.Filled } filled) rect.Width *= filled.FillAmount;
                panels.Add(new Panel(rect, color, null, 0, clip));
            }
        }
    }

    /// <summary>One frame: sky, the meshes one call each, the particles, the UI.</summary>
    public void Frame(float dt, string? screenshot = null)
    {
        clock += dt;
        RL.BeginDrawing();
        RL.ClearBackground(skyHorizon);
        // The sky is drawn before 3D mode starts, so the meshes paint over it.
        RL.DrawRectangleGradientV(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight(), skyTop, skyHorizon);
        RL.BeginMode3D(camera);
        foreach (var s in solids)
        {
            // The colour goes into the material's first map, which DrawMesh passes to the shader
            // as colDiffuse. One material serves all the solids, so it must be set before each
            // draw.
            material.Maps[0].Color = s.Color;
            RL.DrawMesh(meshes[s.Mesh], material, s.Model);
        }
        DrawParticles();
        RL.EndMode3D();
        DrawUi();
        if (screenshot is not null)
        {
            // Shapes and text wait in raylib's batch, so it is flushed before the screen is read,
            // or the picture could lack the latest UI.
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            RL.ExportImage(image, screenshot);
            RL.UnloadImage(image);
        }
        RL.EndDrawing();
    }

    /// <summary>A fountain of soft dots, each a second old at most, rising in a cone and fading.</summary>
    private void DrawParticles()
    {
        // Depth writes are off so that the dots blend without hiding one another. The batch has to
        // be flushed before they are turned on again, because the queued dots are drawn with the
        // state in force at the flush.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < particleCount; i++)
        {
            // Ages are staggered evenly over one second and wrap round: with 4 dots and the clock
            // at 0.5, dot 3 has age (0.5 + 0.75) % 1 = 0.25. At age 0.5 a dot is 0.5 up, 0.2 out
            // and has alpha 127.
            float age = (clock + i / (float)particleCount) % 1f;
            float angle = i * 2.39996f;
            var direction = new Vector3(MathF.Cos(angle) * 0.4f, 1f, MathF.Sin(angle) * 0.4f);
            var tint = new RlColor((byte)255, (byte)255, (byte)255, (byte)(255 * (1f - age)));
            RL.DrawBillboard(camera, dot, particleOrigin + direction * age, 0.2f, tint);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawUi()
    {
        // Panels are drawn in the order the UI nodes were copied, so later ones cover earlier
        // ones.
        foreach (var p in panels)
        {
            if (p.Clip is { } c) RL.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
            if (p.Text is null) RL.DrawRectangleRec(p.Rect, p.Color);
            else
            {
                int width = RL.MeasureText(p.Text, p.FontSize);
                // Text is centred both ways: 80 pixels of text in a 200-pixel box at x = 100
                // starts at 160. Text wider than its box sticks out equally on both sides.
                RL.DrawText(p.Text, (int)(p.Rect.X + (p.Rect.Width - width) / 2), (int)(p.Rect.Y + (p.Rect.Height - p.FontSize) / 2), p.FontSize, p.Color);
            }
            if (p.Clip is not null) RL.EndScissorMode();
        }
    }

    public void Dispose()
    {
        // Each mesh is in the list once however many solids use it, so none is unloaded twice.
        foreach (var m in meshes) RL.UnloadMesh(m);
        RL.UnloadTexture(dot);
        RL.UnloadShader(shader);
    }
}
