/*
 * Puts a LocalGameService and a SocialInstance wired to it on one object, then steps the harness
 * once. When signIn is set it also calls Init and steps twice, so the sign-in has its answer,
 * granted or refused, before the constructor returns.
 */
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Services;

/// <summary>The online service wrapper over the local stand-in, on an object of the harness's scene.</summary>
public sealed class SocialRig
{
    public SocialRig(Harness harness, bool signIn = true, bool autoConnect = true, bool signInWorks = true)
    {
        var obj = new GameObject(harness.Scene, "Social");
        Service = obj.Add<LocalGameService>(s => s.settings = new SocialSettings { SignInSucceeds = signInWorks });
        Wrapper = obj.Add<SocialInstance>(s =>
        {
            s.service = Service;
            s.autoConnect = autoConnect;
        });
        harness.Step();
        if (!signIn) return;
        Wrapper.Init();
        harness.Step(2);
    }

    public LocalGameService Service { get; }
    public SocialInstance Wrapper { get; }

    public long? Best(string board) => Service.Best(board)?.Best;
}
