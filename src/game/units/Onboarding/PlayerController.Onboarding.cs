/*
 * Chooses the goal of the first-time guide and keeps the arrow pointed at it. StartOnboarding sets
 * the first step; after that, events such as new coins or a bought upgrade call CheckOnboarding,
 * which runs PickOnboarding a frame later. That refreshes the current step or, from idle, searches
 * the possible goals in order of priority. The parts share onboarding (the step), pitHole (the
 * hole it concerns) and hasDestination (whether an arrow is laid). SetDestination lays the arrow
 * or refuses the goal, ClearGuide resets the three together, and StepOnboarding retraces the route
 * as the player walks.
 */
using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The first-time guide: which goal the arrow leads to, and when it picks the next one.
public sealed partial class PlayerController
{
    public Onboarding onboarding;
    public DigHole? pitHole;
    public ArrowPath? arrowPath;
    /// <summary>Builds the arrow when the player first plays, unless the scene gave one.</summary>
    public Template<ArrowPath>? arrowTemplate;
    /// <summary>
    /// While set, PickOnboarding leads here whatever the step is. StepOnboarding clears it once the
    /// player stands on this hole's floor.
    /// </summary>
    public DigHole? blockLayerGuideHole;
    /// <summary>
    /// Tested before blockLayerGuideHole in PickOnboarding, so the vendor wins when both are set.
    /// </summary>
    public bool canGuideJackhammerVendor;
    public VariableBoolSO? useEarlyOptimization;
    public VariableBoolSO? useHomeTile;
    public VariableBoolSO? useUpgradeShops;
    public RCOBTileGroupSO? RCOBGroup;
    public IGuideHouse? house;

    private Routine? onboardingCheck;

    private bool earlyOptimization => useEarlyOptimization?.value ?? false;

    private static DigHole firstHole => Level.firstTile.hole;

    /// <summary>
    /// Null while the level has a single tile, so that secondTile is not asked for.
    /// </summary>
    private static DigHole? secondHole => Level.tileCount > 1 ? Level.secondTile.hole : null;

    private bool basketShown => collected > 0;

    // The level's switches and nudge, unless the scene gave the player its own.
    private void PrepareOnboarding()
    {
        var flags = World.level.flags;
        useEarlyOptimization ??= flags.useEarlyOptimization;
        useHomeTile ??= flags.useHomeTile;
        useUpgradeShops ??= flags.useUpgradeShops;
        RCOBGroup ??= flags.RCOBGroup;
        if (arrowPath == null && arrowTemplate != null)
            arrowPath = arrowTemplate.Instantiate(null);
        if (arrowPath == null)
            return;
        arrowPath.Initialize(trans);
        // Show does nothing on a disabled arrow, so it stays hidden until SetDestination enables
        // it again.
        arrowPath.Disable();
    }

    /// <summary>At play: a new game starts at the first pit, any other in idle, where the check finds the step.</summary>
    private void StartOnboarding()
    {
        // Comes first because the step chosen below reads the switches and lays the arrow prepared
        // here.
        PrepareOnboarding();
        var level = World.level;
        pitHole = firstHole;
        hasDestination = false;
        if (level.IsVacant())
        {
            onboarding = Onboarding.Pit;
            StatusChanged();
        }
        else
        {
            // A restored game rebuilds its step from what the level holds; the guide's state is not saved.
            onboarding = Onboarding.Idle;
            CheckOnboarding();
        }
    }

    /// <summary>Picks or refreshes the goal one frame from now; a check already waiting is replaced.</summary>
    public void CheckOnboarding()
    {
        if (!gameObject.activeInHierarchy)
            return;
        // Several calls within one frame end in a single pick, made after the last of them.
        StopRoutine(onboardingCheck);
        onboardingCheck = StartRoutine(CheckNextFrame());
    }

    private IEnumerator CheckNextFrame()
    {
        yield return null;
        // Cleared before the pick, because the pick may call OnboardingWait and store a new
        // routine here. Clearing afterwards would lose that routine, and a later check could not
        // replace it.
        onboardingCheck = null;
        PickOnboarding();
    }

    private void PickOnboarding()
    {
        if (keepSelling)
            return;
        if (canGuideJackhammerVendor)
        {
            GuideJackhammerDestination();
            return;
        }
        if (blockLayerGuideHole != null)
        {
            SetDestination(blockLayerGuideHole, blockLayerGuideHole.PortBottom(), false);
            return;
        }
        var level = World.level;
        // A step already under way is tested again. If it is still due, its goal is laid anew or
        // left as it is; if not, OnboardingWait returns to idle and the next frame's pick falls to
        // PickFromIdle. With BuyUnit and no unit to buy, for example, the arrow hides for a frame
        // before the next goal is sought.
        switch (onboarding)
        {
            case Onboarding.Pit:
                if (NudgeCanBuyNextTile())
                    GoToNextTile();
                else
                    StatusChanged();
                break;
            case Onboarding.BuyUnit:
                PointOrWait(level.CanBuyFistUnit(), Level.firstTile, Shop.Unit);
                break;
            case Onboarding.BuyUnit2:
                PointOrWait(level.CanBuySecondUnit(), Level.firstTile, Shop.Unit);
                break;
            case Onboarding.BuyUnitTile2:
                PointOrWait(level.CanBuyFistUnitTile2(), Level.secondTile, Shop.Unit);
                break;
            case Onboarding.BuyLand:
                if (!level.CanBuySecondTile())
                    OnboardingWait();
                break;
            case Onboarding.BuyPet:
                PointOrWait(level.CanBuyFirstPetShop(), Level.firstTile, Shop.Pet);
                break;
            case Onboarding.BuyPet2:
                PointOrWait(level.CanBuyPetShop(1), Level.secondTile, Shop.Pet);
                break;
            case Onboarding.BuyMonument:
                // Unlike the other steps this one goes straight to the pit the player is at,
                // without passing through idle.
                if (!level.CanBuyMonument())
                {
                    onboarding = Onboarding.Pit;
                    pitHole = currentHole ?? firstHole;
                    StatusChanged();
                }
                break;
            case Onboarding.UpgradeStore:
                if (!isFirstUpgrade)
                    OnboardingWait();
                else
                    SetDestination(firstHole, level.UpgradePoint(), false);
                break;
            case Onboarding.SneakySell:
                SetDestination(pitHole ?? firstHole, level.SneakySellDestination(), false);
                break;
            case Onboarding.HomeTile:
                if (!level.CanBuyHomeTile())
                    OnboardingWait();
                break;
            case Onboarding.House:
                if (house is { onboarding: true } h)
                    SetDestination(pitHole ?? firstHole, h.onboardingPoint, false);
                else
                    OnboardingWait();
                break;
            case Onboarding.BuyNextTile:
                if (NudgeCanBuyNextTile())
                    GoToNextTile();
                else
                    OnboardingWait();
                break;
            default:
                PickFromIdle();
                break;
        }
    }

    /// <summary>
    /// The order of the tests is the priority of the goals: the first one due sets the step and
    /// returns. Moving a test changes which goal wins when several are due together.
    /// </summary>
    private void PickFromIdle()
    {
        var level = World.level;
        if (NudgeCanBuyNextTile())
        {
            GoToNextTile();
            return;
        }
        if (level.CanBuyFistUnit())
        {
            PointTo(Onboarding.BuyUnit, Level.firstTile, Shop.Unit);
            return;
        }
        // The switch decides both the test and the goal: a second worker when it is on, the first
        // tile's pet shop when it is off.
        if (earlyOptimization ? level.CanBuySecondUnit() : level.CanBuyPetShop(0))
        {
            if (earlyOptimization)
                PointTo(Onboarding.BuyUnit2, Level.firstTile, Shop.Unit);
            else
                PointTo(Onboarding.BuyPet, Level.firstTile, Shop.Pet);
            return;
        }
        if (level.CanBuySecondTile())
        {
            onboarding = Onboarding.BuyLand;
            SetDestination(Level.secondTile.hole, Level.secondTile.buyPosition, false);
            return;
        }
        if (level.SecondTileIsNew())
        {
            onboarding = Onboarding.Pit;
            pitHole = Level.secondTile.hole;
            StatusChanged();
            return;
        }
        if (GameABTest.digger_tut_lvl_two && level.CanBuyFistUnitTile2())
        {
            PointTo(Onboarding.BuyUnitTile2, Level.secondTile, Shop.Unit);
            return;
        }
        // With early optimization on, the monument is not skipped. With it off, it is considered
        // when the player's tile has sequence 2; a sequence of 1, or no player tile, skips it.
        var skipMonument = false;
        if (earlyOptimization)
        {
            if (level.CanBuyFistUnitTile2())
            {
                PointTo(Onboarding.BuyUnitTile2, Level.secondTile, Shop.Unit);
                return;
            }
        }
        else if (level.UnitsBoughtInTile(1) > 0 && level.CanBuyPetShop(1))
        {
            PointTo(Onboarding.BuyPet2, Level.secondTile, Shop.Pet);
            return;
        }
        else if (level.playerTile?.sequence != 2)
            skipMonument = true;

        if (!skipMonument && level.CanBuyMonument() && level.playerTile is { } here)
        {
            onboarding = Onboarding.BuyMonument;
            pitHole = currentHole ?? firstHole;
            SetDestination(pitHole, MonumentDestination(here), false);
            return;
        }
        if ((useHomeTile?.value ?? false) && level.CanBuyHomeTile())
        {
            onboarding = Onboarding.HomeTile;
            pitHole = firstHole;
            // Borders are ignored here, so the goal is laid even when the player is at a hole far
            // from the first tile.
            SetDestination(firstHole, level.HomeTileOnboardingPoint(), true);
            return;
        }
        // Does not return: a house that wants the player still takes over below. Otherwise the
        // final StatusChanged runs with the step at Pit.
        if (level.IsMonumentNew())
        {
            onboarding = Onboarding.Pit;
            pitHole = currentHole ?? firstHole;
        }
        if (isFirstUpgrade && (useUpgradeShops?.value ?? false))
            level.CheckUpgradeStoreUnlock();
        if (house is { onboarding: true } h)
        {
            onboarding = Onboarding.House;
            pitHole = currentHole ?? firstHole;
            SetDestination(pitHole, h.onboardingPoint, false);
            return;
        }
        StatusChanged();
    }

    private enum Shop
    {
        Unit,
        Pet,
    }

    /// <summary>
    /// The step and pitHole are set before SetDestination, which reads both. A goal on the second
    /// tile passes its border test because pitHole is already that tile's hole.
    /// </summary>
    private void PointTo(Onboarding step, MapTile tile, Shop shop)
    {
        onboarding = step;
        pitHole = tile.hole;
        SetDestination(tile.hole, shop == Shop.Unit ? UnitShopDestination(tile) : PetShopDestination(tile), false);
    }

    private void PointOrWait(bool due, MapTile tile, Shop shop)
    {
        if (due)
            PointTo(onboarding, tile, shop);
        else
            OnboardingWait();
    }

    /// <summary>Where the arrow takes the player to hire a tile's workers: the worker shop's pad, or its window once bought.</summary>
    public static Vector3 UnitShopDestination(MapTile tile) => tile.UnitShopDestination;

    public static Vector3 PetShopDestination(MapTile tile) => tile.PetShopDestination;

    public static Vector3 MonumentDestination(MapTile tile) => tile.MonumentDestination;

    private bool NudgeCanBuyNextTile() => RCOBGroup?.CanBuyNextTile() ?? false;

    private void GoToNextTile()
    {
        onboarding = Onboarding.BuyNextTile;
        // The player's own hole is preferred, so that the border test in SetDestination finds the
        // goal in the current hole.
        pitHole = currentHole ?? firstHole;
        // RCOBGroup is not null here, since callers first ask NudgeCanBuyNextTile, which answers
        // false without a group.
        SetDestination(pitHole, RCOBGroup!.Destination(), false);
    }

    /// <summary>Clears the guide and looks again for what is due.</summary>
    public void OnboardingWait()
    {
        ClearGuide();
        CheckOnboarding();
    }

    /// <summary>
    /// Schedules no check itself, so a goal refused by SetDestination does not start an endless
    /// round of picks. The block-layer and jackhammer guides keep their own fields and take over
    /// again at the next check.
    /// </summary>
    private void ClearGuide()
    {
        hasDestination = false;
        onboarding = Onboarding.Idle;
        pitHole = firstHole;
        arrowPath?.Disable();
    }

    public void SetDestination(DigHole hole, Vector3 endpt, bool ignoreBorders) => SetDestination(hole, [endpt], ignoreBorders);

    /// <summary>
    /// Lays the arrow to the points. Away from the first tile a goal in another hole is refused, unless the step is
    /// about the second tile or the block-layer guide leads there; the guide is then cleared.
    /// </summary>
    public void SetDestination(DigHole hole, Vector3[] endpt, bool ignoreBorders)
    {
        // With the player at a third tile's hole and pitHole at the first, a goal in the first
        // hole is refused. The same goal passes when the player is at the first hole. A null
        // currentHole counts as being away.
        if (!ignoreBorders && hole != currentHole && currentHole != firstHole
            && pitHole != secondHole && hole != blockLayerGuideHole)
        {
            ClearGuide();
            return;
        }
        hasDestination = true;
        // While frozen the route is still traced, but the arrow is not switched on.
        arrowPath?.SetDestination(hole, endpt, onPitFloor, basketShown, IgnoresBasket, !frozen);
    }

    /// <summary>
    /// In the other steps, balls in the pack make the arrow turn to a tile that buys them before
    /// the goal. These two steps keep their own end point.
    /// </summary>
    private bool IgnoresBasket => onboarding is Onboarding.SneakySell or Onboarding.Pit;

    public void TraceArrowPath()
    {
        if (hasDestination)
            arrowPath?.Trace(onPitFloor, basketShown, IgnoresBasket);
    }

    /// <summary>The guide's part of a pack status change, while the step is the pit or the sneaky vendor.</summary>
    private void GuideStatusChanged()
    {
        if (onboarding == Onboarding.SneakySell)
        {
            SetDestination(pitHole ?? firstHole, World.level.SneakySellDestination(), false);
            return;
        }
        if (onboarding != Onboarding.Pit)
            return;
        var hole = pitHole ?? firstHole;
        switch (status)
        {
            case Status.Mining:
                // Clearing hasDestination as well stops StepOnboarding from tracing a route for
                // the hidden arrow.
                arrowPath?.Disable();
                hasDestination = false;
                return;
            case Status.Empty:
                // A new hole is marked at its own position, an opened one at the bottom of its
                // port. Balls still carried above the floor lead to the sell point first.
                if (hole.isNew)
                    SetDestination(hole, hole.transform.position, false);
                else if (collected == 0 || onPitFloor)
                    SetDestination(hole, hole.PortBottom(), false);
                else if (!PointToSellPoint(hole))
                    return;
                break;
            default:
                if (!PointToSellPoint(hole))
                    return;
                break;
        }
        if (!hasDestination)
            return;
        // SetDestination does not hide an arrow that was already showing, so it is done here.
        if (frozen)
            arrowPath?.Show(false);
    }

    // The sell point of the tile that buys the top ball; without one the guide waits.
    private bool PointToSellPoint(DigHole hole)
    {
        if (Level.FindTileByValue(TopNuggetValue()) is not { } tile)
        {
            OnboardingWait();
            // False tells GuideStatusChanged that the guide was cleared and there is nothing more
            // to adjust.
            return false;
        }
        SetDestination(hole, tile.onboardingSellPoint, false);
        return true;
    }

    /// <summary>Each walking step with a goal: the arrow follows the player, and the block-layer guide ends on its floor.</summary>
    private void StepOnboarding(float deltaTime)
    {
        if (blockLayerGuideHole != null && onPitFloor && currentHole == blockLayerGuideHole)
        {
            blockLayerGuideHole = null;
            ClearGuide();
        }
        if (!hasDestination || arrowPath == null)
            return;
        // Trace comes before Tick because it builds a new mesh, whose texture coordinates Tick
        // then scrolls. The scroll offset outlives each trace, so the texture does not jump back.
        TraceArrowPath();
        arrowPath.Tick(deltaTime);
    }

    // Something holds the screen: the arrow waits hidden.
    private void HideGuideWhileFrozen() => arrowPath?.Show(false);

    public void CoinsUpdated() => CheckOnboarding();

    public void UpgradeBought() => CheckOnboarding();

    /// <summary>The first delivery to a monument: the level learns it has started, and the guide moves on.</summary>
    public void DroppedNuggets()
    {
        World.level.MonumentStarted();
        CheckOnboarding();
    }

    public override void StartedSelling() => OnboardingWait();

    public void OnboardingUpgradeUnlocked(DigHole hole, Vector3 endpt)
    {
        if (onboarding == Onboarding.UpgradeStore)
            return;
        // Set before SetDestination, which may refuse the goal and return the step to idle;
        // setting it afterwards would leave a step without an arrow.
        onboarding = Onboarding.UpgradeStore;
        SetDestination(pitHole ?? firstHole, endpt, false);
    }

    /// <summary>Whether the guide now leads to the sneaky vendor with a full pack.</summary>
    public bool OnboardingSneakySell(DigHole hole, Vector3[] endpt)
    {
        if (onboarding == Onboarding.SneakySell)
            return true;
        var level = World.level;
        // With early optimization the first tile needs two workers bought, so one is too few.
        // Without it, the level must have pets.
        if (earlyOptimization ? level.UnitsBoughtInTile(0) < 2 : !level.HasPets)
            return false;
        pitHole = currentHole ?? firstHole;
        onboarding = Onboarding.SneakySell;
        SetDestination(pitHole, endpt, false);
        return true;
    }

    /// <summary>The level woke the player's tile.</summary>
    public void EnteredTile()
    {
        var level = World.level;
        switch (onboarding)
        {
            case Onboarding.Idle:
                CheckOnboarding();
                return;
            case Onboarding.Pit when level.playerTile is { IsNewMonument: true } && currentHole != null:
                pitHole = currentHole;
                SetDestination(currentHole, currentHole.PortBottom(), false);
                return;
            case Onboarding.BuyMonument:
                if (!level.CanBuyMonument() || level.playerTile is not { } here)
                    OnboardingWait();
                else
                    SetDestination(pitHole ?? firstHole, MonumentDestination(here), false);
                return;
        }
        // Reached by the steps that did not return above. It matches the border test of
        // SetDestination: a goal left behind in another hole is dropped and a new one sought.
        if (currentHole != pitHole && currentHole != firstHole && pitHole != secondHole)
            OnboardingWait();
    }

    /// <summary>The block-layer notice's button: the arrow leads down into that tile's pit.</summary>
    public void GuideBlockHold(MapTile pTile)
    {
        // Stored first, since the border test lets a distant hole through when it is the
        // block-layer guide's.
        blockLayerGuideHole = pTile.hole;
        SetDestination(pTile.hole, pTile.hole.PortBottom(), false);
    }
}
