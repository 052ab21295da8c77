using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Serves the enabled agents at the start of each frame: each follows its body, then waiting path requests are
/// solved, at most <see cref="PathBudget"/> a frame (oldest first; the rest wait for the next frame).
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly List<NavAgent> _agents = new();
    private readonly Queue<NavAgent> _requests = new();
    private readonly HashSet<NavAgent> _queued = new();

    public override int Order => 100;

    /// <summary>Paths solved per frame.</summary>
    public int PathBudget { get; set; } = 256;

    public IReadOnlyList<NavAgent> Agents => _agents;

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent)
    {
        _agents.Remove(agent);
        _queued.Remove(agent);
    }

    internal void Request(NavAgent agent)
    {
        if (_queued.Add(agent)) _requests.Enqueue(agent);
    }

    protected internal override void FrameStart()
    {
        for (var i = 0; i < _agents.Count; i++) _agents[i].Follow();
        var budget = PathBudget;
        while (budget > 0 && _requests.Count > 0)
        {
            var agent = _requests.Dequeue();
            if (!_queued.Remove(agent)) continue;
            agent.Solve();
            budget--;
        }
    }
}
