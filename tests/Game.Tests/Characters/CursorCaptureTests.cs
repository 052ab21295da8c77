/*
 * Checks in the loaded city that the mouse cursor is captured during play and let go when the
 * player needs to point at something. The local function Freed runs one case: it opens something,
 * expects a free cursor, closes it and expects the capture back. The cases share one harness and
 * follow each other, so each must leave the game as it found it. Death, revival and the change to
 * the main menu are checked last.
 */
using Game.Tests.Gifts;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using InputApi = Engine.Input.Input;

namespace Game.Tests.Characters;

public sealed class CursorCaptureTests
{
    [Fact]
    public void In_the_city_the_cursor_is_captured_in_play_and_freed_whenever_something_needs_the_pointer()
    {
        using var h = new Harness();
        h.GiftTakenToday();
        var keys = InputDriver.Attach(h.Runtime);
        h.Runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        // Registration and the saved settings come before LoadNow, so the city scene is known and
        // finds its data when it loads.
        Ostrel.Content.GameSetup.Register(h.Runtime);
        h.Runtime.Scenes.LoadNow(Ostrel.Content.SceneIndex.City);
        h.StepSeconds(0.5f);
        var hero = h.Scene.FindWithTag(Tags.Hero)!.GetComponent<StatesManager>()!;
        var settings = h.Scene.FindObjectOfType<Settings>()!;
        Assert.True(InputApi.CursorCaptured);

        // Two frames pass after each change so the cursor code can react. The label goes into the
        // message, with "closed" added when it is the return to capture that failed.
        void Freed(string what, Action open, Action close)
        {
            open();
            h.Step(2);
            Assert.False(InputApi.CursorLocked, what);
            close();
            h.Step(2);
            Assert.True(InputApi.CursorCaptured, what + " closed");
        }

        Freed("selector", () => { keys.Tap(Key.Q); }, () => { keys.Tap(Key.Q); });
        Freed("settings", settings.OpenSettings, settings.Cancel);
        Freed("pause", () => Time.Scale = 0f, () => Time.Scale = 1f);
        // The list starts out inactive, and a normal search would skip it.
        var list = h.Scene.FindObjectOfType<SocialList>(includeInactive: true)!;
        Freed("online list", () => list.GameObject.SetActive(true), list.Close);
        var prompt = RateGameTimer.inst!.ratePause!;
        Freed("rate prompt", () => prompt.SetActive(true), () => prompt.SetActive(false));
        Freed("left alt", () => keys.Press(Key.LeftAlt), () => keys.Release(Key.LeftAlt));
        // Sets the state directly, so the cursor's response is tested without a real vehicle.
        Freed("vehicle", () => hero.curState = CharState.car, () => hero.curState = CharState.normal);

        // A hit this strong kills him; after eight seconds he has to be back and the cursor
        // captured again without any input.
        hero.ExplosionHit(999f, Fraction.Enemy, false);
        h.Step(2);
        Assert.False(InputApi.CursorLocked);
        h.StepSeconds(8f);
        Assert.True(InputApi.CursorCaptured, "revived");

        // Leaving the city gives the menus a free cursor.
        h.Runtime.Scenes.LoadNow(Ostrel.Content.SceneIndex.MainMenu);
        h.Step(2);
        Assert.False(InputApi.CursorLocked);
        Assert.Empty(h.Errors);
    }
}
