using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Scenes;

public static partial class WalkScenes
{
    /// <summary>Columns of the species line-up.</summary>
    public const int ViewerColumns = 8;

    /// <summary>
    /// The showcase of every species side by side, each at the same size, the same pose and under the same light,
    /// seen from the side in rows, on a flat floor: to compare their silhouettes.
    /// </summary>
    public static void BuildRigViewer(SceneContext scene)
    {
        var all = SpeciesTable.All;
        var shelf = new Material(Shader.Lit) { Name = "Shelf", Color = new Color(0.62f, 0.6f, 0.55f) };
        for (int line = 0; line * ViewerColumns < all.Count; line++)
        {
            var board = new GameObject("Shelf" + line);
            board.Transform.Position = ViewerSlot(0, line) + new Vector3((ViewerColumns - 1) * ViewerSpacing * 0.5f, -0.1f, 0f);
            MeshRenderer.Add(board, MeshShapes.Box(new Vector3(ViewerColumns * ViewerSpacing, 0.2f, 3f)), shelf);
        }
        for (int i = 0; i < all.Count; i++)
        {
            var row = all[i];
            int column = i % ViewerColumns, line = i / ViewerColumns;
            var at = ViewerSlot(column, line);
            var go = GameObject.Instantiate(SpeciesTemplates.For(row), at, Rotations.Euler(0f, 90f, 0f));
            go.Name = row.Prefix;
            // Every species the same length here, so the shapes compare, not the sizes.
            go.Transform.LocalScale = new Vector3(ViewerLength / row.ModelLength);
            go.GetComponent<Rigidbody>()!.IsKinematic = true;
            var creature = go.GetComponent<shared>()!;
            creature.AI = false;
            creature.IsPlayer = true;
            foreach (var rig in go.GetComponents<SpeciesRig>()) rig.Enabled = false;
        }
        var camera = new GameObject("Main Camera") { Tag = CreatureTags.MainCamera }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.86f, 0.9f, 0.95f);
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3((ViewerColumns - 1) * ViewerSpacing * 0.5f, ViewerRowHeight * 1.6f, -ViewerDistance);
        camera.Transform.Rotation = Rotations.Euler(0f, 0f, 0f);
        camera.GameObject.AddComponent<AudioListener>();
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(40f, 20f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;
        RenderSettings.AmbientLight = new Color(0.55f, 0.58f, 0.62f);
        RenderSettings.Fog = false;
    }

    public const float ViewerLength = 3.6f, ViewerSpacing = 4.3f, ViewerRowHeight = 3.2f, ViewerDistance = 31f;

    /// <summary>Where a species stands in the line-up: rows on shelves one above the other, the first row at the top.</summary>
    public static Vector3 ViewerSlot(int column, int line) => new(column * ViewerSpacing, (3 - line) * ViewerRowHeight, 0f);
}
