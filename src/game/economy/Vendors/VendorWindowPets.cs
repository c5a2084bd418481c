using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The egg vendor of a tile: its egg wobbles on the counter and six cards show the pets inside with their boosts.
/// Bought for gems or a video, the egg drops, hatches after two seconds and the pet's window follows.
/// </summary>
public sealed class VendorWindowPets : VendorWindow
{
    public const int maxPetsPerTile = 6;
    public const float hatchingTime = 2.0f;
    public const float growTime = 0.5f;
    public const float spawnTime = 1.5f;
    public const float eggStartHeight = 2.36f;
    public const float eggFallTime = 1.0f;
    private const float wobbleEvery = 3f;

    public float eggPrice;
    public Button? closeButton;
    public Button? videoRewardButton;
    public RectTransform? buyTrans;
    public PointerFinger? pointerFinger;
    public required Transform eggContainerMain;
    public required Transform eggContainerHatching;
    public required Transform petContainer;
    public required GameObject mainWindow;
    public required ShopEggWindow eggWnd;
    public GameObject? backBackground;
    public VideoRewardButton? videoReward;
    public ShopPetInfo[] petInfo = [];
    public ShopEggButton? eggButton;
    public ParticleSystem? eggEffect;
    public Template<PopupWindow>? onboadingPopup;
    public VariableBoolSO usePetFocus = new();

    public EggSO? egg;
    public PetTemplate[] pets = [];
    public Pet? currentPet;
    public Egg? oegg;
    public Egg? wegg;
    public int ix;
    public bool open;
    public float multiplier = 1;
    public int loop;
    public Vector2 buyPos;
    public bool restorePos;
    public bool onboarding;

    private Rng rand => gameObject.run.random;

    public void SetPrice(float cost, EggSO? eggm, float mul, int lp)
    {
        Initialize();
        eggPrice = cost;
        egg = eggm;
        multiplier = mul;
        loop = lp;
        // The window shows the egg's pets when it first opens; their models are built now, with the plot, rather
        // than in the frame the player walks in.
        foreach (var pet in eggm?.petList ?? [])
            pet.Prepare();
    }

    public override void Enable(bool firstCall)
    {
        if (open)
            return;
        var level = World.level;
        onboarding = level.IsFirstPetShop();
        if (onboarding)
        {
            level.RewardGemsForFirstShop();
            closeButton?.gameObject.SetActive(false);
            videoRewardButton?.gameObject.SetActive(false);
            pointerFinger?.Play();
            if (buyTrans != null)
            {
                buyPos = buyTrans.anchoredPosition;
                buyTrans.anchoredPosition = buyPos with { X = 0 };
            }
        }
        else
        {
            closeButton?.gameObject.SetActive(true);
            videoRewardButton?.gameObject.SetActive(true);
        }
        restorePos = onboarding;
        open = true;

        if (wegg == null && mapTile?.egg is { model: { } model } tileEgg)
        {
            egg = tileEgg;
            wegg = model.Instantiate(eggContainerMain);
            OnInterfaceLayer(wegg.gameObject);
            Show(eggContainerMain, wegg);
        }
        pets = egg?.petList ?? [];
        // Whether the egg is affordable is the egg button's concern; the window itself is open either way, so that
        // walking in again does not open it a second time and walking off closes it.
        active = true;
        mainWindow.SetActive(true);
        eggWnd.gameObject.SetActive(false);
        eggButton?.Initialize(level.earnedGems >= eggPrice, eggPrice);
        for (var i = 0; i < petInfo.Length && i < pets.Length; i++)
            petInfo[i].Initialize(pets[i], multiplier * pets[i].boost);
        videoReward?.Initialize(VideoReward);
        AnimateEgg();
    }

    // A model under a model holder of the interface is shown through it.
    private static void Show(Transform container, Component model) =>
        container.gameObject.GetComponent<UiModel>()?.Show(model.transform);

    private static void OnInterfaceLayer(GameObject go)
    {
        foreach (var t in go.GetComponentsInChildren<Transform>(true))
            t.gameObject.layer = SelectPetInfo.uiLayer;
    }

    private void AnimateEgg()
    {
        Tween.Kill(eggContainerMain);
        eggContainerMain.localRotation = Rotations.Euler(0, 180, 0);
        var from = Rotations.Euler(0, 180, 0);
        var tilt = Rotations.Euler(0, 180, -15);
        var c = eggContainerMain;
        Tween.Float(c, 0, 1, 1f, t => c.localRotation = Quaternion.Slerp(from, tilt, t)).SetEase(Ease.OutElastic).OnComplete(() =>
            Tween.Float(c, 0, 1, 0.5f, t => c.localRotation = Quaternion.Slerp(tilt, from, t)).SetEase(Ease.OutQuad).SetDelay(1f));
        Invoke(AnimateEgg, wobbleEvery);
    }

    private void CancelEggAnimate()
    {
        CancelInvoke(AnimateEgg);
        Tween.Kill(eggContainerMain);
    }

    /// <summary>Bound to the egg button.</summary>
    public void Buy()
    {
        var level = World.level;
        if (eggPrice > level.earnedGems)
            return;
        Core.ItemsPurchased(level.earnedGems, "pet", "egg", eggPrice, level.playerTile?.sequence ?? 0);
        level.SpendGems(eggPrice);
        GetPet();
    }

    public void VideoReward(bool success)
    {
        if (!success)
            return;
        Core.ItemsPurchased(World.level.earnedGems, "pet", "egg", 0, World.level.playerTile?.sequence ?? 0);
        GetPet();
    }

    /// <summary>The pet a draw r in [0, 1) gives: 25, 25, 25, 10, 10 and 5 in a hundred.</summary>
    public static int PetIndex(float r) =>
        r < 0.25f ? 0 : r < 0.5f ? 1 : r < 0.75f ? 2 : r < 0.85f ? 3 : r < 0.95f ? 4 : 5;

    private void GetPet()
    {
        ix = PetIndex(rand.value);
        if (mapTile != null)
        {
            mapTile.PetBought(ix);
            World.level.PetBought(mapTile.id, ix);
        }
        mainWindow.SetActive(false);
        eggWnd.gameObject.SetActive(false);
        RemovePet();
        backBackground?.SetActive(true);

        if (egg?.model is { } model)
        {
            oegg = model.Instantiate(eggContainerHatching);
            OnInterfaceLayer(oegg.gameObject);
            Show(eggContainerHatching, oegg);
            var t = oegg.transform;
            // It drops from a little over two of its own heights above into the place its holder fitted it to.
            var rest = t.localPosition;
            t.localPosition = rest + new Vector3(0, eggStartHeight * t.localScale.Y, 0);
            t.TweenLocalPosition(rest, eggFallTime).SetEase(Ease.OutBounce).OnComplete(() => eggEffect?.Play());
        }
        Invoke(Hatching, hatchingTime);
    }

    private void Hatching()
    {
        if (ix < pets.Length)
        {
            currentPet = pets[ix].Instantiate(petContainer);
            OnInterfaceLayer(currentPet.gameObject);
            Show(petContainer, currentPet);
            // The pet grows out of the egg to the size its holder fitted it to.
            var fitted = currentPet.transform.localScale;
            currentPet.transform.localScale = Vector3.Zero;
            currentPet.transform.TweenLocalScale(fitted, growTime).SetEase(Ease.OutBack);
        }
        oegg?.Hatching();
        if (World.haptics)
            Haptics.Pulse();
        Invoke(EggWindow, spawnTime);
    }

    private void EggWindow()
    {
        backBackground?.SetActive(false);
        // Even the first visit, which hides it until the egg is bought, can be closed once its pet has hatched.
        closeButton?.gameObject.SetActive(true);
        if (ix >= pets.Length)
        {
            mainWindow.SetActive(true);
            return;
        }
        var pet = pets[ix];
        eggWnd.Initialize(pet.petName, eggPrice <= World.level.earnedGems, eggPrice, pet.petKind, multiplier * pet.boost, loop);
    }

    private void RemovePet()
    {
        if (currentPet.Alive())
            GameObject.Destroy(currentPet!.gameObject);
        currentPet = null;
    }

    /// <summary>The first pet of <see cref="PetKind.Rare"/> kind that the tile does not own yet, or -1.</summary>
    public int FindRarePet()
    {
        for (var i = 0; i < pets.Length; i++)
            if (pets[i].petKind == PetKind.Rare && !(mapTile?.IsPetOwned(i) ?? false))
                return i;
        return -1;
    }

    public override void CleanUp()
    {
        var level = World.level;
        if (onboarding)
        {
            pointerFinger?.Disable();
            if (restorePos && buyTrans != null)
                buyTrans.anchoredPosition = buyPos;
            level.player.CoinsUpdated();
            if (!usePetFocus.value && onboadingPopup != null)
                level.player.InjectPopup(onboadingPopup, _ => { }, false, null);
        }
        CancelEggAnimate();
        if (wegg.Alive())
            GameObject.Destroy(wegg!.gameObject);
        wegg = null;
        foreach (var p in petInfo)
            p.CleanUp();
        RemovePet();
        if (oegg.Alive())
            GameObject.Destroy(oegg!.gameObject);
        oegg = null;
        CancelInvoke(Hatching);
        CancelInvoke(EggWindow);
        open = false;
        RewardedAds.Interstitial(null, "postPetShopWindow", false);
        if (onboarding)
            MainUI.current?.OnboardingPets();
        level.PetShopVisited();
    }
}
