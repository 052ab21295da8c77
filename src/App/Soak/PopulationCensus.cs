using Engine.Core;
using Ostrel;

namespace App;

/// <summary>
/// The spawner's counters against the objects marked as counted: each counter is at least zero and equals the
/// number of its marked objects alive and active. A despawner's kind is read as its uncounting reads it.
/// </summary>
public static class PopulationCensus
{
    private static readonly List<DestroyGameObject> Despawners = new();
    private static readonly List<string> Hidden = new();

    /// <summary>Null when every counter holds; otherwise the first that does not, with both figures.</summary>
    public static string? Fault(Scene scene)
    {
        var game = GameManager.instance;
        var police = PoliceManager.inst;
        if (game == null) return null;
        int humans = 0, vehicles = 0, officers = 0, policeCars = 0;
        Despawners.Clear();
        Hidden.Clear();
        scene.FindObjectsOfType(Despawners, includeInactive: true);
        foreach (var d in Despawners)
        {
            if (!d.counted) continue;
            if (!d.GameObject.ActiveInHierarchy)
            {
                Hidden.Add($"'{d.GameObject.Name}' under '{d.Transform.Root.GameObject.Name}'");
                continue;
            }
            if (d.GetComponent<AIVehicle>() is { } car)
            {
                if (car.policeAI) policeCars++;
                else vehicles++;
            }
            else if (d.GetComponent<AIManager>() is { policeAI: true }) officers++;
            else humans++;
        }
        Despawners.Clear();
        var fault = Compare("people", game.currentHumans, humans)
            ?? Compare("traffic", game.currentVehicles, vehicles)
            ?? (police == null ? null : Compare("police", police.curPolice, officers) ?? Compare("police cars", police.curPoliceCars, policeCars));
        return fault == null || Hidden.Count == 0 ? fault : $"{fault}; counted but inactive: {string.Join(", ", Hidden)}";
    }

    private static string? Compare(string counter, int value, int marked) =>
        value < 0 ? $"the {counter} counter is below zero ({value})"
        : value != marked ? $"the {counter} counter is {value} but {marked} counted {counter} are alive"
        : null;
}
