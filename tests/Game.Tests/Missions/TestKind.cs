using System.Collections;
using Engine.Core;
using Engine.Routines;
using Ostrel;
using Ostrel.Missions;

namespace Game.Tests.Missions;

/// <summary>A record of the test kind: where the hero plays, where he ends and what it pays.</summary>
public sealed class TestRecord : MissionRecord
{
    public Transform? start, end, car;
    public int money;

    public override Transform? PlayerEnd => end;
    public override Transform? CarEnd => car;
}

/// <summary>
/// A mission kind the tests register in place of a real one: it follows the common shape, makes one object of its
/// own, teleports the hero and waits on <see cref="RepeatMissionManager.trig"/> to succeed.
/// </summary>
public sealed class TestKind
{
    public const string Thing = "mission thing";
    public const string Instruction = "Press the button";

    public TestKind(RepeatMissionManager manager, RepeatMissions kind, List<TestRecord> records)
    {
        Manager = manager;
        Kind = kind;
        Records = records;
        var templates = manager.Scene.Runtime.Templates;
        if (!templates.Contains(Thing)) templates.Register(Thing, root => root.Name = Thing);
        manager.AddKind(kind, () => Records, Run);
    }

    public RepeatMissionManager Manager { get; }
    public RepeatMissions Kind { get; }
    public List<TestRecord> Records { get; }

    /// <summary>Runs of the routine that reached their play.</summary>
    public int Plays { get; private set; }

    /// <summary>The routine waits on its flag.</summary>
    public bool Playing { get; private set; }

    private IEnumerator Run(TestRecord r)
    {
        Playing = false;
        yield return Manager.Opening(Kind);
        Manager.SetUp(Kind);
        if (r.start != null)
        {
            Manager.MakeMissionObject(Thing, r.start);
            GameManager.instance?.TeleportPlayer(r.start);
        }
        PlayerManager.inst?.BlackPanel(false);
        yield return new WaitRealSeconds(0.5f);
        PlayerManager.inst?.TextMessage(1f, Instruction, true);
        Manager.trig = false;
        Plays++;
        Playing = true;
        while (!Manager.trig) yield return null;
        Playing = false;
        Manager.Succeed(r.money);
    }
}
