/*
 * Walks the HUD, its popups, shops and guides in twelve language settings and compares the size of
 * each text with the box of its label. Check measures the labels under an object as they stand,
 * while Fits, near the end, writes many texts in turn into one label. Both add misfits to one
 * shared list, which is asserted only at the end, so a single run reports them all. Windows are
 * opened with large numbers, because long amounts need the most room.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface;

/// <summary>In every language, each text of the HUD and its popups fits the box it is given.</summary>
public sealed class TextFitTests
{
    /// <summary>
    /// Chinese appears twice because the country, not the language code, chooses between
    /// traditional and simplified.
    /// </summary>
    public static TheoryData<string, string> Devices() => new()
    {
        { "en", "US" }, { "zh", "TW" }, { "zh", "CN" }, { "fr", "FR" }, { "de", "DE" }, { "it", "IT" },
        { "ja", "JP" }, { "ko", "KR" }, { "pt", "BR" }, { "ru", "RU" }, { "es", "ES" }, { "tr", "TR" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Every_text_fits_its_box(string language, string country)
    {
        using var game = new HudGame(language: language, country: country);
        var overflowing = new List<string>();
        // Returns how many texts it looked at.
        int Check(Component root)
        {
            // Frames run before measuring, so changes made by the step just before can reach the
            // labels.
            game.Frames();
            return game.In(() =>
            {
                var texts = 0;
                foreach (var label in root.gameObject.GetComponentsInChildren<Label>())
                {
                    var box = label.rectTransform.rect.size;
                    var text = label.textSize;
                    // Empty labels are neither counted nor measured.
                    if (label.text.Length > 0)
                        texts++;
                    // One unit of overshoot is allowed on each axis: a text 101 wide passes in a
                    // box of 100, and 101.5 does not.
                    if (label.text.Length > 0 && (text.X > box.X + 1 || text.Y > box.Y + 1))
                        overflowing.Add($"\"{label.text}\" needs {text.X:0}x{text.Y:0} in {box.X:0}x{box.Y:0}");
                }
                return texts;
            });
        }

        Check(game.hud);
        // Nine-digit amounts test the counters near their widest, after the first pass has
        // measured them as they start.
        game.Do(() => game.hud.UpdateCoins(123456789, 123456789));
        Check(game.hud);
        RateUs? rate = null;
        // These three popups hang on the HUD together, so the next Check of the HUD reaches their
        // labels too.
        game.Do(() =>
        {
            game.hud.Settings();
            HudPopups.levelUp.Instantiate(game.hud.trans).Initialize(1234, 999999, 1000000);
            rate = HudPopups.rateUs.Instantiate(game.hud.trans);
            rate.Initailize();
        });
        Check(game.hud);
        // Brings up the second state of the same popups, whose caption and rating texts the last
        // pass did not show.
        game.Do(() =>
        {
            ((Settings)game.hud.window!).ToggleMusic();
            rate!.gift.SetActive(false);
            rate.rate.SetActive(true);
            rate.Go();
        });
        Check(game.hud);

        // The upgrade windows, each row with its name over its line, and the popups of a hole's unlocks.
        foreach (var window in new[] { UpgradeWindows.hole, UpgradeWindows.minecart, UpgradeWindows.shoveler })
        {
            // Declared outside the lambda because the shop is built in one step, measured in the
            // next and destroyed in a third.
            UpgradeShop? shop = null;
            game.Do(() =>
            {
                shop = window.Instantiate(game.hud.trans).GetComponent<UpgradeShop>()!;
                shop.Initialize(null, null, false);
            });
            Check(shop!);
            game.Do(() => GameObject.Destroy(shop!.gameObject));
        }
        UpgradeShopPlayer? upgrades = null;
        game.Do(() =>
        {
            upgrades = UpgradeWindows.player.Instantiate(game.hud.trans);
            upgrades.Initialize(null, null, false);
        });
        Check(upgrades!);
        // The three templates share the UnlockedItemPopup component, so one set of arguments
        // serves them all.
        foreach (var template in new[] { RewardPopups.gemsUnlocked, RewardPopups.elevatorUnlocked, RewardPopups.portalUnlocked })
        {
            UnlockedItemPopup? unlocked = null;
            game.Do(() =>
            {
                unlocked = template.Instantiate(game.hud.trans).GetComponent<UnlockedItemPopup>()!;
                unlocked.Initialize(12, 1000);
            });
            Check(unlocked!);
        }

        // The worker window's rows, in both its layouts, as an opening shows them: each worker's name and line.
        var workers = game.In(() => ((ShopTileUnits)Level.firstTile.unitShop!).vendor);
        game.Do(() =>
        {
            // The shop stands unbought and its window shut: everything over the panels is switched on for the look.
            foreach (var panel in new[] { workers.window, workers.window_blockLayer! })
                for (var t = panel; t != null && !t.gameObject.activeInHierarchy; t = t.parent)
                    t.gameObject.SetActive(true);
            workers.Enable(false);
        });
        // Four workers with a name and a line each, in two layouts, make 4 * 2 * 2 = 16 texts.
        // Without this floor, hidden rows that were never measured would pass unnoticed.
        Assert.True(Check(workers) >= 16, "the four names and lines of each layout");

        // The block-layer guide, page by page, and a panel card with the longest words it can carry.
        BlockLayerTutorialPopup? guide = null;
        game.Do(() => guide = (BlockLayerTutorialPopup)BlockLayerTutorial.template.Instantiate(game.hud.trans));
        foreach (var page in new[] { 1, 2, 3, 4, 5 })
        {
            // One guide is initialised again for each page. Page 1 is shown for gems, the others
            // for gold.
            game.Do(() => guide!.Init(page, page == 1 ? BlockLayerType.Gem : BlockLayerType.Gold));
            Check(guide!);
        }
        BlockLayerNotification? card = null;
        game.Do(() =>
        {
            card = BlockLayerPanel.item.Instantiate(game.hud.trans);
            string L(string key) => LocalizationManager.GetLocalizedValue(key);
            // Both the sentence and the word put into it are translated first, so the measured
            // title is the full localized one.
            card.title.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, L("{0} found in hole {1}!"), L("gems"), 12);
            card.content.text = L("your diggers can't through it!");
        });
        Check(card!);

        // The upgrade shops with their names and lines, and the treasure popup with each treasure's name.
        foreach (var window in new[] { UpgradeWindows.hole, UpgradeWindows.minecart, UpgradeWindows.shoveler })
        {
            UpgradeShop? shop = null;
            // Unlike the earlier pass, the shop is placed under hud.root, set up in a separate
            // step and measured after half a second, so texts are seen in their later state.
            game.Do(() => shop = window.Instantiate(game.hud.root).GetComponent<UpgradeShop>()!);
            game.Do(() => shop!.Initialize(null, null, false));
            game.Seconds(0.5f);
            Check(shop!);
            game.Do(() => GameObject.Destroy(shop!.gameObject));
        }
        UpgradeShopPlayer? merchant = null;
        game.Do(() => (merchant = UpgradeWindows.player.Instantiate(game.hud.root)).Initialize(null, null, false));
        Check(merchant!);
        game.Do(() => GameObject.Destroy(merchant!.gameObject));
        foreach (var treasure in Treasures.all)
        {
            TreasurePopup? popup = null;
            game.Do(() => (popup = (TreasurePopup)RewardPopups.treasure.Instantiate(game.hud.root)).Initialize(treasure.name, 123456, treasure, true));
            Check(popup!);
            game.Do(() => GameObject.Destroy(popup!.gameObject));
        }

        // Each worker line, pet name and rarity in the label of the window that shows it.
        game.Do(() =>
        {
            // Lower-cases the English text before the lookup, unlike the L used for the card
            // above, which passes its key as written.
            string L(string english) => LocalizationManager.GetLocalizedValue(english.ToLowerInvariant());
            // Sets each text and reads its size at once with no frame between, so the whole list
            // can be tried within one step. The label is left holding the last text.
            void Fits(Label? label, IEnumerable<string> texts)
            {
                // A missing label must fail the test, since skipping it would leave its texts
                // unmeasured.
                Assert.NotNull(label);
                var box = label.rectTransform.rect.size;
                foreach (var text in texts)
                {
                    label.text = text;
                    var size = label.textSize;
                    if (size.X > box.X + 1 || size.Y > box.Y + 1)
                        overflowing.Add($"\"{text}\" needs {size.X:0}x{size.Y:0} in {box.X:0}x{box.Y:0}");
                }
            }
            var workers = ((ShopTileUnits)Level.GetTile(0).unitShop!).vendor;
            // The first row of both layouts, the plain one and the one with the block-layer badge.
            foreach (var row in new[] { workers.buttons[0], workers.buttons_blockLayer[0] }.Cast<BuyUnitButton>())
            {
                Fits(row.descField, TileProfiles.nameSets.SelectMany(n => n.descriptions).Select(L));
                // Names are measured as they stand, while descriptions are translated first.
                Fits(row.nameField, TileProfiles.nameSets.SelectMany(n => n.names));
            }
            var names = PetCatalog.eggs.SelectMany(e => e.pets).Select(p => L(p.name)).ToList();
            // A pet met again in a later egg carries its round: "Name 2".
            var egg = ((ShopTilePets)Level.GetTile(0).petShop!).vendor.eggWnd;
            Fits(egg.petName, names.Select(n => n + " 2"));
            Fits(egg.rarity, new[] { "rarity: common", "rarity: rare", "rarity: very rare" }.Select(L));
            Fits(PetWindows.item.Instantiate(game.hud.root).petName, names.Select(n => n + " 2"));
        });

        // Confirms that the game really ran in the requested language. If it had fallen back to
        // another, the fit would have been proved for the wrong texts.
        Assert.Equal(LanguageOf(language, country), game.In(() => LocalizationManager.Instance!.Language));
        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    /// <summary>
    /// The order of the arms matters: the Taiwan case must stand before the general "zh" one. A
    /// code with no arm of its own, "en" among them, gives English.
    /// </summary>
    private static LocalizationLanguageEnum LanguageOf(string language, string country) => (language, country) switch
    {
        ("zh", "TW") => LocalizationLanguageEnum.Chinese_Traditional,
        ("zh", _) => LocalizationLanguageEnum.Chinese_Simplified,
        ("fr", _) => LocalizationLanguageEnum.French,
        ("de", _) => LocalizationLanguageEnum.German,
        ("it", _) => LocalizationLanguageEnum.Italian,
        ("ja", _) => LocalizationLanguageEnum.Japanese,
        ("ko", _) => LocalizationLanguageEnum.Korean,
        ("pt", _) => LocalizationLanguageEnum.Portuguese_Brazil,
        ("ru", _) => LocalizationLanguageEnum.Russian,
        ("es", _) => LocalizationLanguageEnum.Spanish_Spain,
        ("tr", _) => LocalizationLanguageEnum.Turkish,
        _ => LocalizationLanguageEnum.English,
    };
}
