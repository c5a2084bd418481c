using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class PlayerController
{
    private const float levelUpMessageScale = 0.5f;
    private const int levelUpSparks = 40;
    private const int upgradeSparks = 25;
    public const string levelUpText = "LEVEL UP";

    /// <summary>The level-up banner while one is up.</summary>
    public LevelUpBanner? levelUpBanner;

    /// <summary>A block the player wore down broke.</summary>
    public override void BlockBroken()
    {
        if (!CompetitionManager.IsCompetition)
            levelProgress += 1;
        if (levelProgress >= levelUpBlocks && levelUpBanner == null)
            DirectLevelUp();
        if (status != Status.Mining && collected < MaxNuggets)
        {
            status = Status.Mining;
            StatusChanged();
        }
        onPitFloor = trans.position.Y < belowGround;
        currentHole?.PlayerHoleStatusChanged(onPitFloor);
        ShowUnlimitedIcon();
        if (growCollider && digCollider != null)
        {
            growCollider = false;
            digCollider.size = giantDigCollider;
        }
        ShowProgress();
    }

    public void DirectLevelUp()
    {
        AnnounceLevelUp(LocalizationManager.GetLocalizedValue("level up").ToUpperInvariant());
        EndLevelUp(true);
    }

    /// <summary>
    /// The other way to a new level: a banner slides in and the level comes when it is tapped or the player climbs
    /// out of the pit; until then blocks broken do not raise the level again.
    /// </summary>
    public void BeginLevelUp()
    {
        AnnounceLevelUp(levelUpText);
        levelUpBanner ??= playerPopups?.LevelUp();
    }

    private void AnnounceLevelUp(string text)
    {
        MainUI.current.PopupMessage(collector.position, text, Color.green, levelUpMessageScale);
        particles?.Emit(levelUpSparks);
    }

    /// <summary>Rises one level: a bigger basket, and more blocks to the next level.</summary>
    public void EndLevelUp(bool wnd)
    {
        var oldCapacity = MaxNuggets;
        level += 1;
        levelProgress = 0;
        levelUpBlocks = GrownBlocks(levelUpBlocks);
        maxNuggets += levelUpBalls;
        levelUpBanner?.Vanish();
        levelUpBanner = null;
        if (wnd)
        {
            HideLabels();
            QueueLevelUp(oldCapacity);
        }
        else
            ShowLevel();
        ShowBalls();
    }

    private int GrownBlocks(int blocks) => (int)((1 + levelUpBlockIncrease) * blocks);

    /// <summary>After a restore or for a new game: replays the level growth and finds the pack status.</summary>
    public override void StartWorking()
    {
        tileId = -1;
        base.StartWorking();
        levelUpBlocks = (int)baseLevelUpBlocks;
        maxNuggets = baseMaxNuggets;
        for (var i = 0; i < level; i++)
            levelUpBlocks = GrownBlocks(levelUpBlocks);
        maxNuggets += level * levelUpBalls;

        ShowLevel();
        ShowBalls();
        ShowProgress();
        isPlayer = true;

        if (collected >= MaxNuggets)
            status = Status.Full;
        else
        {
            var from = trans.position + new System.Numerics.Vector3(0, 0.5f, 0);
            status = Physics.Raycast(from, -System.Numerics.Vector3.UnitY, out var hit, playerFallDistance, World.landMask)
                && hit.collider.CompareTag("Destructable")
                ? Status.Mining
                : Status.Empty;
        }
        LevelSpeedBoost();
        LevelPickupBoost();
    }

    public void NewGame() => StartWorking();

    /// <summary>Speed grows by a percentage per speed level; a rest boost multiplies on top.</summary>
    public void LevelSpeedBoost()
    {
        var factor = 1 + speedBoostPerLevel * speedLevel / 100f;
        if (restBoost > 0)
            factor *= restBoost + 1;
        walkSpeed = originalWalkSpeed * factor;
        climbSpeed = originalClimbSpeed * factor;
        Level.SetPetsSpeed(WalkSpeed);
    }

    public void LevelPickupBoost() => nuggetCollector?.SetRadius(pickupLevel);

    public void LevelLuckBoost() { }

    public void UpgradeSpeed()
    {
        speedLevel += 1;
        LevelSpeedBoost();
    }

    public void UpGradePickupRadius()
    {
        pickupLevel += 1;
        LevelPickupBoost();
    }

    public void UpgradeLuck() => luckLevel += 1;

    public void UpgradeEffect() => upgradeParticles?.Emit(upgradeSparks);

    public int GetShovelLevel(out float price) => LevelAndPrice(shovelLevel, out price);

    public int GetSpeedLevel(out float price) => LevelAndPrice(speedLevel, out price);

    public int GetPickupLevel(out float price) => LevelAndPrice(pickupLevel, out price);

    public int GetLuckLevel(out float price) => LevelAndPrice(luckLevel, out price);

    private int LevelAndPrice(int lvl, out float price)
    {
        price = upgradePriceFormula?.GetPrice(upgradePriceFormula.basePrice, lvl) ?? 0;
        return lvl;
    }

    /// <summary>A full basket switches the pack status; the counter always follows.</summary>
    public override void UpdateNuggetCounter()
    {
        if (collected >= MaxNuggets)
        {
            status = Status.Full;
            StatusChanged();
        }
        ShowBalls();
    }

    public override void EmptyBasket()
    {
        status = Status.Empty;
        if (hasDestination)
            OnboardingWait();
    }

    public override bool CanCollectNugget() => keepDigging || collected < MaxNuggets;

    /// <summary>Tells the level that the pack is full while the player digs with a capacity limit.</summary>
    public void StatusChanged()
    {
        GuideStatusChanged();
        if (status == Status.Full && !keepDigging && onPitFloor)
            World.level.PackFull();
    }
}
