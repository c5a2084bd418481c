namespace Paydirt.Game;

public partial class Level
{
    /// <summary>The level's record, second in the save file: the wallet, the player's progress and the pet slots.</summary>
    public sealed class DataFile
    {
        public const string className = "Level+DataFile";
        public const int petSlots = 3;

        /// <summary>Written as the day of the save, at midnight; not read.</summary>
        public DateTime lastSaved;
        public int playCount;
        public int levelIndex;
        public int playerLevel;
        public int nuggetCount;
        public int earnedCoins = SavedPayment.inFloat;
        public int earnedGems = SavedPayment.inFloat;
        public float newEarnedCoins;
        public float newEarnedGems;
        public int playerTile;
        public int ownedPets;
        public int ownedLockedPets;
        public DateTime treasureDate;
        public bool music;
        public bool haptics;
        public bool unitShopVisited;
        public bool petShopVisited;
        public bool startedMonument;
        public int currentTreasure;
        public RateState rated;
        public int[] petUnlockPayed = new int[petSlots];
        public int[] petSelected = new int[petSlots];
        /// <summary>One entry per owned locked pet; see <see cref="PetEntry"/>.</summary>
        public int[]? petsLockedOwned;
        public UnlockableItemInfo? playerUpgradeInfo;

        public float coins => SavedPayment.Of(earnedCoins, newEarnedCoins);
        public float gems => SavedPayment.Of(earnedGems, newEarnedGems);

        /// <summary>A locked pet is kept as its index in the low 16 bits and its tile above them.</summary>
        public static int PetEntry(int tile, int index) => index | (tile << 16);

        public static int PetTile(int entry) => entry >> 16;

        public static int PetIndex(int entry) => entry & 0xFFFF;

        public SavedObject ToSaved() => new SavedObject(className)
            .Date(nameof(lastSaved), lastSaved)
            .Int(nameof(playCount), playCount)
            .Int(nameof(levelIndex), levelIndex)
            .Int(nameof(playerLevel), playerLevel)
            .Int(nameof(nuggetCount), nuggetCount)
            .Int(nameof(earnedCoins), earnedCoins)
            .Int(nameof(earnedGems), earnedGems)
            .Float(nameof(newEarnedCoins), newEarnedCoins)
            .Float(nameof(newEarnedGems), newEarnedGems)
            .Int(nameof(playerTile), playerTile)
            .Int(nameof(ownedPets), ownedPets)
            .Int(nameof(ownedLockedPets), ownedLockedPets)
            .Date(nameof(treasureDate), treasureDate)
            .Bool(nameof(music), music)
            .Bool(nameof(haptics), haptics)
            .Bool(nameof(unitShopVisited), unitShopVisited)
            .Bool(nameof(petShopVisited), petShopVisited)
            .Bool(nameof(startedMonument), startedMonument)
            .Int(nameof(currentTreasure), currentTreasure)
            .Enum(nameof(rated), nameof(RateState), (int)rated)
            .Ints(nameof(petUnlockPayed), petUnlockPayed)
            .Ints(nameof(petSelected), petSelected)
            .Ints(nameof(petsLockedOwned), petsLockedOwned)
            .Object(nameof(playerUpgradeInfo), UnlockableItemInfo.className, playerUpgradeInfo?.ToSaved());

        /// <summary>
        /// The record as the file holds it, with missing pet slots made empty. A wallet that is not a number or
        /// below zero, or a rating state that does not exist, can only come from damage and stops the load.
        /// </summary>
        public static DataFile From(SavedRecord r)
        {
            var data = new DataFile
            {
                lastSaved = r.Date(nameof(lastSaved)),
                playCount = r.Int(nameof(playCount)),
                levelIndex = r.Int(nameof(levelIndex)),
                playerLevel = r.Int(nameof(playerLevel)),
                nuggetCount = r.Int(nameof(nuggetCount)),
                earnedCoins = r.Int(nameof(earnedCoins)),
                earnedGems = r.Int(nameof(earnedGems)),
                newEarnedCoins = r.Float(nameof(newEarnedCoins)),
                newEarnedGems = r.Float(nameof(newEarnedGems)),
                playerTile = r.Int(nameof(playerTile)),
                ownedPets = r.Int(nameof(ownedPets)),
                ownedLockedPets = r.Int(nameof(ownedLockedPets)),
                treasureDate = r.Date(nameof(treasureDate)),
                music = r.Bool(nameof(music)),
                haptics = r.Bool(nameof(haptics)),
                unitShopVisited = r.Bool(nameof(unitShopVisited)),
                petShopVisited = r.Bool(nameof(petShopVisited)),
                startedMonument = r.Bool(nameof(startedMonument)),
                currentTreasure = r.Int(nameof(currentTreasure)),
                rated = (RateState)r.Enum(nameof(rated), nameof(RateState)),
                petUnlockPayed = Slots(r.Ints(nameof(petUnlockPayed))),
                petSelected = Slots(r.Ints(nameof(petSelected))),
                petsLockedOwned = r.Ints(nameof(petsLockedOwned)),
                playerUpgradeInfo = UnlockableItemInfo.From(r, nameof(playerUpgradeInfo)),
            };
            if (!IsWallet(data.coins) || !IsWallet(data.gems))
                throw new SaveFormatException($"a wallet of {data.coins} coins and {data.gems} gems");
            if (!System.Enum.IsDefined(data.rated))
                throw new SaveFormatException($"a rating state of {(int)data.rated}");
            if (data.petUnlockPayed.Any(paid => paid < 0))
                throw new SaveFormatException($"a pet slot paid below zero: {string.Join(", ", data.petUnlockPayed)}");
            if (data.playCount < 0 || data.playerLevel < 0 || data.ownedPets < 0 || data.ownedLockedPets < 0 || data.currentTreasure < 0)
                throw new SaveFormatException($"a count below zero: plays {data.playCount}, level {data.playerLevel}, " +
                    $"pets {data.ownedPets} and {data.ownedLockedPets}, treasure {data.currentTreasure}");
            return data;
        }

        /// <summary>The upgrade record to use when the upgrade shop is on: the saved one, or a locked one at no cost.</summary>
        public UnlockableItemInfo PlayerUpgradeInfoOrNew() => playerUpgradeInfo ?? new UnlockableItemInfo(0, locked: true);

        private static bool IsWallet(float amount) => float.IsFinite(amount) && amount >= 0;

        // The slots are read by index, so a short or missing list is filled out with empty slots.
        private static int[] Slots(int[]? saved)
        {
            var slots = new int[petSlots];
            if (saved != null)
                System.Array.Copy(saved, slots, Math.Min(saved.Length, petSlots));
            return slots;
        }
    }
}
