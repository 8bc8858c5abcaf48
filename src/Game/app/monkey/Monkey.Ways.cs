using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App.Monkey;

// Spreading the time: the monkey learns which scene each button led to (the scene of its next press) and presses
// buttons toward scenes that had little time more often; a scene that has had more than its share is left sooner.
public sealed partial class Monkey
{
    private readonly Dictionary<(string Scene, string Button), string> leadsTo = new();
    private readonly List<float> buttonWeights = new();
    private (string Scene, string Button)? lastPress;

    /// <summary>The seconds this visit may last before the back key takes over: shorter where the run has spent much.</summary>
    private float Budget()
    {
        float spent = timeInScene.GetValueOrDefault(scene);
        return SceneBudget * Math.Clamp(MeanSceneTime() / MathF.Max(spent, 1f), 0.25f, 2f);
    }

    private float MeanSceneTime()
    {
        float sum = 0f;
        foreach (var seconds in timeInScene.Values) sum += seconds;
        return timeInScene.Count == 0 ? 0f : sum / timeInScene.Count;
    }

    /// <summary>A visible button, weighted by how little time its scene has had (an untried one as an average one).</summary>
    private Button PickButton()
    {
        if (lastPress is { } press) leadsTo[press] = scene;
        float mean = MathF.Max(MeanSceneTime(), 1f), total = 0f;
        buttonWeights.Clear();
        foreach (var b in buttons)
        {
            float weight = leadsTo.TryGetValue((scene, b.GameObject.Name), out var target)
                ? Math.Clamp(mean / MathF.Max(timeInScene.GetValueOrDefault(target), 1f), 0.1f, 10f)
                : 1f;
            buttonWeights.Add(weight);
            total += weight;
        }
        float roll = random.NextSingle() * total;
        int i = 0;
        for (; i < buttons.Count - 1 && (roll -= buttonWeights[i]) >= 0f; i++) { }
        lastPress = (scene, buttons[i].GameObject.Name);
        return buttons[i];
    }
}
