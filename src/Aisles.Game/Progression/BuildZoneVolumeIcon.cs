/*
 * Swings an icon that stays hidden from Awake until its BuildZoneMulti calls ShowIcon, and passes
 * the player's touch on to BlinkMoneyIcon, which ignores it while the price is hidden.
 */
namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>A floating, swinging icon over a group zone; walking into it makes the group's price blink.</summary>
public class BuildZoneVolumeIcon : Behaviour
{
    const float SwingSpeed = 2f;
    const float SwingDegrees = 40f;
    const float PopSeconds = 0.2f;

    public Transform? icon;
    public BuildZoneMulti? buildZoneMulti;

    float _animTime;

    protected override void Awake() => GameObject.SetActive(false);

    public void ShowIcon(bool isAnimated)
    {
        GameObject.SetActive(true);
        if (!isAnimated) return;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        if (icon == null) return;
        // The sine's phase grows by 2 radians a second, so a full swing between -40 and 40 degrees
        // takes about 3.14 seconds.
        _animTime += Time.DeltaTime * SwingSpeed;
        icon.LocalRotation = MathX.Euler(0, MathF.Sin(_animTime) * SwingDegrees, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player" && buildZoneMulti != null) buildZoneMulti.BlinkMoneyIcon();
    }
}
