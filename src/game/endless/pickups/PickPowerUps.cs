/*
 * Hands a touched pick-up to PowerUpsManager and hides it, so that the manager can lay the same
 * object again. OnEnable clears the flags for the next use, OnFrame draws a coin in, and
 * OnTriggerEnter pays out. Without a manager the last two do nothing.
 */
namespace EndlessMode;

/// <summary>One of the manager's pooled pick-ups. A coin also flies to the player once the magnet has caught it.</summary>
public sealed class PickPowerUps : Component
{
    private const float MagnetRange = 20f;

    /// <summary>Metres a second.</summary>
    private const float PullSpeed = 170f;

    public PowerUpType powerUpType;
    public bool isTriggered;
    public bool rangeDetected;

    /// <summary>What picking it up gives.</summary>
    public enum PowerUpType
    {
        COIN,
        BOLT,
        MAGNET,
        HEALTH,
    }

    protected override void OnEnable() => isTriggered = rangeDetected = false;

    protected override void OnFrame()
    {
        if (powerUpType != PowerUpType.COIN || PowerUpsManager.Instance is not { } manager || !manager._Target.Exists())
            return;

        Vector3 target = manager._Target.Position;
        // The flag latches: a coin caught within 20 m goes on chasing the player after the magnet
        // has run out.
        rangeDetected |= manager.isMagnet && Vector3.Distance(Transform.Position, target) <= MagnetRange;
        if (rangeDetected)
            Transform.Position = Transform.Position.MoveTowards(target, PullSpeed * Clock.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A second contact before the object is hidden must not pay twice, hence isTriggered is
        // checked here and set before the payout.
        if (isTriggered || !other.BelongsTo(EndlessTags.Player) || PowerUpsManager.Instance is not { } manager)
            return;

        (isTriggered, rangeDetected) = (true, false);
        switch (powerUpType)
        {
            case PowerUpType.COIN: manager.CoinTriggered(); break;
            case PowerUpType.BOLT: manager.BoosterTriggered(); break;
            case PowerUpType.MAGNET: manager.MagnetTriggered(); break;
            case PowerUpType.HEALTH: manager.HealthTriggered(); break;
        }
        Owner.SetActive(false);
    }
}
