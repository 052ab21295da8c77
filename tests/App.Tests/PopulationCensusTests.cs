/*
 * Checks that PopulationCensus accepts a running city and names the counter that disagrees with
 * the objects alive. The class fixture loads the city once and the cases share it, so each case
 * breaks one thing, reads the fault and then restores what it changed. A case that left its damage
 * behind would fail the clean check at the start of the next.
 */
using App;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;

namespace App.Tests;

/// <summary>The census over the real city, once its spawner has put people and traffic on the streets.</summary>
public sealed class PopulatedCity : IDisposable
{
    public PopulatedCity()
    {
        Harness = new Harness(frameTime: SoakRun.Step);
        GameSetup.Register(Harness.Runtime);
        Harness.Runtime.Scenes.LoadNow(SceneIndex.City);
        // Waits for at least four people and two vehicles, so that the census has something to
        // count and a person can be taken away.
        Harness.StepUntil(() => GameManager.instance is { currentHumans: > 3, currentVehicles: > 1 }, 3000);
    }

    public Harness Harness { get; }

    public void Dispose() => Harness.Dispose();
}

public class PopulationCensusTests(PopulatedCity city) : IClassFixture<PopulatedCity>
{
    public enum Break { Nothing, PeopleBelowZero, TrafficCountedTwice, PersonLeftWithoutUncounting }

    [Theory]
    [InlineData(Break.Nothing, null)]
    [InlineData(Break.PeopleBelowZero, "the people counter is below zero (-1)")]
    [InlineData(Break.TrafficCountedTwice, "the traffic counter is")]
    [InlineData(Break.PersonLeftWithoutUncounting, "the people counter is")]
    public void Each_counter_equals_its_counted_objects_alive(Break fault, string? message)
    {
        city.Harness.Runtime.MakeCurrent();
        var game = GameManager.instance!;
        var scene = city.Harness.Scene;
        // The census must be clean before the break, or the fault found later could have another
        // cause.
        Assert.Null(PopulationCensus.Fault(scene));
        var (humans, vehicles) = (game.currentHumans, game.currentVehicles);
        GameObject? person = null;
        switch (fault)
        {
            case Break.PeopleBelowZero: game.currentHumans = -1; break;
            case Break.TrafficCountedTwice: game.currentVehicles++; break;
            case Break.PersonLeftWithoutUncounting:
                // The person goes inactive while the counter is meant to keep its old value,
                // leaving it one too high.
                person = FirstCountedPerson(scene);
                person.SetActive(false);
                break;
        }
        try
        {
            var found = PopulationCensus.Fault(scene);
            if (message == null) Assert.Null(found);
            else Assert.StartsWith(message, found);
        }
        finally
        {
            (game.currentHumans, game.currentVehicles) = (humans, vehicles);
            person?.SetActive(true);
        }
    }

    private static GameObject FirstCountedPerson(Scene scene)
    {
        var despawners = new List<DestroyGameObject>();
        scene.FindObjectsOfType(despawners);
        // Find gives null when nobody matches and the dereference then throws, which happens
        // before the try block and before anything was changed.
        return despawners.Find(d => d is { counted: true, human: true } && d.GetComponent<AIManager>() is { policeAI: false })!.GameObject;
    }
}
