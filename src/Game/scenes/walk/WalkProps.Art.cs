/*
 * Builds the props' looks in code, from primitive meshes, painted textures and coloured materials.
 * Meshes, textures and the ball's skin are lazy: made on first use, then shared by later users.
 * Cargo goes through Template, which registers a builder under a path in the current host's
 * resources and loads it from there. Gull and Crab instead add their pieces to a transform the
 * caller owns. All these models are assembled by Part, and moving limbs hang from unscaled pivot
 * objects so they can be turned by name.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes.Walk;

public static partial class WalkProps
{
    /// <summary>The props' procedural art: a few low meshes, flat-coloured materials and small painted textures.</summary>
    private static class Art
    {
        public const string TemplatePrefix = "WalkProps/";

        public static Material Planks => Material.LitColor(new Color(0.62f, 0.46f, 0.3f));
        public static Material Wood => Material.LitColor(new Color(0.4f, 0.3f, 0.2f));
        public static Material Stone => Material.LitColor(new Color(0.5f, 0.5f, 0.48f));

        /// <summary>
        /// The instance is shared, so editing its vertices would change every object that uses it;
        /// vary size through the transform instead.
        /// </summary>
        public static readonly Lazy<Mesh> Post = new(() => MeshShapes.Cylinder(0.15f, 1f, 6));
        public static readonly Lazy<Mesh> Ball = new(() => MeshShapes.Sphere(0.45f, 12, 8));
        public static readonly Lazy<Mesh> Rock = new(() => MeshShapes.Sphere(0.5f, 7, 5));
        private static readonly Lazy<Mesh> lump = new(() => MeshShapes.Sphere(0.5f, 8, 5));
        private static readonly Lazy<Mesh> block = new(() => MeshShapes.Box(Vector3.One));
        private static readonly Lazy<Mesh> drum = new(() => MeshShapes.Cylinder(0.5f, 1f, 8));

        /// <summary>A ball in six coloured segments around its axis, so its tumbling shows.</summary>
        public static readonly Lazy<Material> BallSkin = new(() =>
        {
            Color[] colours = [new(0.95f, 0.2f, 0.2f), Color.White, new(0.2f, 0.45f, 0.95f), Color.White, new(1f, 0.82f, 0.15f), Color.White];
            // Six colours at 8 pixels each fill the 48-pixel width: x 0 to 7 gives index 0 and x
            // 47 gives index 5. Changing the colour count means changing the width too, or the
            // index runs past the array.
            return new Material(Shader.Lit) { Name = "BeachBall", MainTexture = Painted(48, 8, (x, _) => colours[x / 8]) };
        });

        private static readonly Lazy<Texture2D> streaks = new(() => Painted(32, 64, (x, y) =>
        {
            // The inner sine shifts the phase with y, so the streaks waver on their way down
            // instead of running straight; the result stays within 0 to 1.
            float streak = 0.5f + 0.5f * MathF.Sin(x * 1.9f + MathF.Sin(y * 0.2f + x) * 1.5f);
            // Scatters brighter specks in a fixed pattern by raising alpha alone: in column 0 they
            // fall on rows 0, 23 and 46.
            float fleck = (x * 37 + y * 11) % 23 == 0 ? 0.3f : 0f;
            return new Color(0.75f + 0.25f * streak, 0.88f + 0.12f * streak, 1f, 0.55f + 0.35f * streak + fleck);
        }));

        private static readonly Lazy<Texture2D> foam = new(() => Painted(32, 32, (x, y) =>
        {
            // The product of sine and cosine lies within -1 to 1, so swirl lies within 0 to 1 and
            // red runs from 0.45 to 0.95.
            float swirl = 0.5f + 0.5f * MathF.Sin(x * 0.8f + MathF.Cos(y * 0.6f) * 2f) * MathF.Cos(y * 0.5f - x * 0.3f);
            return new Color(0.45f + 0.5f * swirl, 0.7f + 0.3f * swirl, 0.85f + 0.15f * swirl, 0.7f);
        }));

        /// <summary>Each water surface gets its own material, since its scroller moves the texture of that material.</summary>
        public static Material FallingWater() => new(Shader.Transparent) { Name = "FallingWater", MainTexture = streaks.Value, MainTextureScale = new Vector2(1f, 2f) };
        /// <summary>
        /// The painted texture is shared between pools; the tiling belongs to the new material.
        /// </summary>
        public static Material PoolFoam() => new(Shader.Transparent) { Name = "PoolFoam", MainTexture = foam.Value, MainTextureScale = new Vector2(2f, 1.5f) };

        private static Texture2D Painted(int width, int height, Func<int, int, Color> paint)
        {
            var texture = new Texture2D(width, height);
            for (int x = 0; x < width; x++)
                for (int y = 0; y < height; y++) texture.SetPixel(x, y, paint(x, y));
            // Applied once, after the last pixel is set, rather than per pixel.
            texture.Apply();
            return texture;
        }

        /// <summary>The cargo the scatterer copies onto the deck (made once per host): crate, barrel, lobster pot, coiled rope.</summary>
        public static GameObject[] CargoTemplates() =>
        [
            Template("Crate", t => Part(t, block.Value, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), new Color(0.7f, 0.55f, 0.32f))),
            Template("Barrel", t =>
            {
                Part(t, drum.Value, new Vector3(0f, 0.45f, 0f), new Vector3(0.55f, 0.9f, 0.55f), new Color(0.5f, 0.33f, 0.2f));
                // The band is 0.58 wide against the drum's 0.55, so it stands out 0.015 all round
                // instead of vanishing inside it.
                Part(t, drum.Value, new Vector3(0f, 0.45f, 0f), new Vector3(0.58f, 0.08f, 0.58f), new Color(0.3f, 0.3f, 0.32f));
            }),
            Template("LobsterPot", t =>
            {
                Part(t, drum.Value, new Vector3(0f, 0.22f, 0f), new Vector3(0.7f, 0.45f, 0.5f), new Color(0.25f, 0.42f, 0.38f));
                // Its underside, at 0.5 - 0.08 = 0.42, dips below the pot's top at 0.445, so the
                // two pieces touch.
                Part(t, lump.Value, new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 0.16f, 0.16f), new Color(0.95f, 0.45f, 0.15f));
            }),
            Template("Rope", t => Part(t, drum.Value, new Vector3(0f, 0.08f, 0f), new Vector3(0.7f, 0.16f, 0.7f), new Color(0.78f, 0.7f, 0.5f))),
        ];

        private static GameObject Template(string name, Action<Transform> build)
        {
            var resources = Host.Current.Resources;
            string path = TemplatePrefix + name;
            // The first registration of a name wins: a later call with the same name but another
            // build action gets the existing template, so names must be unique within a host.
            if (!resources.Contains(path))
                resources.Register(path, () =>
                {
                    var root = GameObject.CreateTemplate(name);
                    build(root.Transform);
                    return root;
                });
            return resources.Load<GameObject>(path)!;
        }

        /// <summary>
        /// Size multiplies the mesh's own dimensions. The unit block, drum and lump are 1 across,
        /// so for them it reads directly as the full extent along each axis.
        /// </summary>
        private static void Part(Transform parent, Mesh mesh, Vector3 at, Vector3 size, Color colour)
        {
            var part = new GameObject("Part");
            part.Transform.SetParent(parent, false);
            part.Transform.LocalPosition = at;
            part.Transform.LocalScale = size;
            MeshRenderer.Add(part, mesh, Material.LitColor(colour)).CastShadows = false;
        }

        /// <summary>A gull: white body and head, grey wings on shoulder pivots ("WingL", "WingR"), a yellow beak.</summary>
        public static void Gull(Transform gull)
        {
            // The model faces +Z: body at the origin, head at 0.38, beak at 0.52.
            Part(gull, lump.Value, Vector3.Zero, new Vector3(0.28f, 0.24f, 0.7f), new Color(0.96f, 0.96f, 0.94f));
            Part(gull, lump.Value, new Vector3(0f, 0.1f, 0.38f), new Vector3(0.18f, 0.18f, 0.2f), new Color(0.96f, 0.96f, 0.94f));
            Part(gull, block.Value, new Vector3(0f, 0.08f, 0.52f), new Vector3(0.05f, 0.04f, 0.14f), new Color(1f, 0.78f, 0.2f));
            foreach (var (name, side) in new[] { ("WingL", -1f), ("WingR", 1f) })
            {
                // The wing object is an unscaled pivot at the shoulder. Its panel is 1 long and
                // centred 0.5 outward, so the inner edge sits on the pivot and turning the pivot
                // swings the whole wing from the shoulder.
                var wing = new GameObject(name);
                wing.Transform.SetParent(gull, false);
                wing.Transform.LocalPosition = new Vector3(side * 0.1f, 0.05f, 0.02f);
                Part(wing.Transform, block.Value, new Vector3(side * 0.5f, 0f, 0f), new Vector3(1f, 0.03f, 0.32f), new Color(0.62f, 0.64f, 0.68f));
            }
        }

        /// <summary>A crab: a low red body ("Body") on four pairs of legs, with two claws ("Body/ClawL", "Body/ClawR").</summary>
        public static void Crab(Transform crab)
        {
            var red = new Color(0.86f, 0.32f, 0.18f);
            var body = new GameObject(CrabGraph.Body);
            body.Transform.SetParent(crab, false);
            // Starts at the height where the crab clips begin and end, so the body does not jump
            // when one takes over. Legs and claws are its children and follow when a clip moves
            // it.
            body.Transform.LocalPosition = new Vector3(0f, CrabClips.BodyHeight, 0f);
            Part(body.Transform, lump.Value, Vector3.Zero, new Vector3(0.5f, 0.2f, 0.38f), red);
            // Legs sit at z -0.12, -0.04, 0.04 and 0.12, evenly about the middle. Each spans x
            // 0.19 to 0.41, so its inner end is buried in the body, whose half width is 0.25.
            for (int i = 0; i < 4; i++)
                foreach (float side in new[] { -1f, 1f })
                    Part(body.Transform, block.Value, new Vector3(side * 0.3f, -0.06f, -0.12f + i * 0.08f), new Vector3(0.22f, 0.03f, 0.03f), red);
            foreach (var (path, side) in new[] { (CrabGraph.ClawL, -1f), (CrabGraph.ClawR, 1f) })
            {
                // Keeps what follows the last slash, so "Body/ClawL" becomes "ClawL". Name and
                // parent together must spell the path the clips rotate, or the claw would not
                // move.
                var claw = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
                claw.Transform.SetParent(body.Transform, false);
                claw.Transform.LocalPosition = new Vector3(side * 0.16f, 0.02f, 0.2f);
                // Shifted 0.09 forward of the pivot, about half its 0.2 length, so the claw lifts
                // from its base rather than spinning about its middle.
                Part(claw.Transform, lump.Value, new Vector3(0f, 0f, 0.09f), new Vector3(0.12f, 0.09f, 0.2f), new Color(0.95f, 0.4f, 0.22f));
            }
        }
    }
}
