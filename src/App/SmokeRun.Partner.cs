using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's partner: the hero is given the money, set down in front of the partner's spot and walks into the
/// buy area; the hire panel opens, he raises the partner's level and hires him with the mouse, then walks off down
/// the street and turns round to see him following.
/// </summary>
public sealed partial class SmokeRun
{
    private const int PartnerMoney = 5000;
    private const float PartnerApproach = 9f;
    private const float FollowDistance = 6f;

    private IEnumerable<int> HirePartner()
    {
        var pm = PartnerManager.inst;
        var hub = GameManager.instance;
        var player = PlayerManager.inst;
        var hero = hub?.player;
        if (pm?.spawn == null || pm.partner == null || pm.buyPanel == null || hub?.playerCamera == null || hero == null || player == null)
        {
            Log.Error("Smoke run: no partner waiting in the city.");
            yield break;
        }
        player.TakeMoney(PartnerMoney - player.money);
        var spot = pm.spawn.Position;
        var approach = new GameObject(_scene!, "Smoke Partner Approach");
        approach.Transform.SetPositionAndRotation(spot - new Vector3(0f, 0f, PartnerApproach), Quaternion.Identity);
        hub.TeleportPlayer(approach.Transform);
        approach.Destroy();
        yield return 10;
        hub.playerCamera.LookAngle = 0f;
        yield return 20;
        _keys.Press(Key.W);
        for (var frame = 0; frame < 300 && !pm.buyPanel.ActiveInHierarchy; frame++) yield return 1;
        _keys.Release(Key.W);
        if (!pm.buyPanel.ActiveInHierarchy)
        {
            Log.Error("Smoke run: walking into the buy area did not open the hire panel.");
            yield break;
        }
        yield return 30;
        Shoot("city-partner-panel");
        yield return ShotFrames;

        if (pm.levelBtn != null) _keys.Click(pm.levelBtn.RectTransform.ScreenRect.Center);
        yield return 10;
        var hire = pm.buyPanel.Transform.Find("Hire Button")?.GameObject.GetComponent<Engine.UI.RectTransform>();
        if (hire != null) _keys.Click(hire.ScreenRect.Center);
        yield return 20;
        if (!pm.purchased || pm.partnerLevel < 1 || pm.buyPanel.ActiveSelf)
        {
            Log.Error($"Smoke run: the panel's buttons did not hire the partner (hired {pm.purchased}, level {pm.partnerLevel}).");
            yield break;
        }

        _keys.Press(Key.W);
        yield return 150;
        _keys.Release(Key.W);
        yield return 40;
        hub.playerCamera.LookAngle = 140f;
        yield return 40;
        Shoot("city-partner-follow");
        yield return ShotFrames;
        if (pm.partner == null || Vector3.Distance(pm.partner.Transform.Position, hero.Position) > FollowDistance)
            Log.Error($"Smoke run: the partner did not keep up with the hero (partner at {pm.partner?.Transform.Position}, hero at {hero.Position}).");
    }
}
