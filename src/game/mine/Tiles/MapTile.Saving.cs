/*
 * Turns a tile's state into its save record and back. Saving starts from the record the hole makes
 * and lays the tile's own values over it, so the hole is asked first and the write comes last.
 * Restoring sets the payment first, because comparing payed with cost decides whether the tile's
 * other values are taken. GetReady ends a restore, paid or not.
 */
namespace Paydirt.Game;

public sealed partial class MapTile
{
    private const float restoredLoaderSpeed = 5f;

    /// <summary>Writes the tile's record: its hole, payment, pets, flags, upgrade records and minecart values.</summary>
    public new void SaveToFile(SaveWriter file)
    {
        var data = digHole.SaveData();
        data.id = id;
        data.payed = SavedPayment.inFloat;
        data.newPayed = payed;
        data.petsBoughtInfo = petsBought;
        data.petsBoughtCount = petsBoughtCount;
        data.travelingMerchant = travelingMerchant;
        data.speechDone = speechDone;
        data.firstSell = firstSell;
        data.minecartCapacity = minecartCapacity;
        data.minecartCapacityLevel = minecartCapacityLevel;
        data.minecartSpeed = minecartSpeed;
        data.minecartSpeedLevel = minecartSpeedLevel;
        data.minecartRespawnTime = minecartRespawnTime;
        data.minecartRespawnTimeLevel = minecartRespawnTimeLevel;
        data.loaderSpeed = loaderSpeed;
        data.loaderSpeedLevel = loaderSpeedLevel;
        data.holeUpgradeInfo = holeUpgradeInfo;
        data.minecartUpgradeInfo = minecartUpgradeInfo;
        data.ownGoldJackhammer = ownGoldJackhammer;
        data.ownGemJackhammer = ownGemJackhammer;
        data.specialLayerFound = specialLayerFound;
        if (vendor != null)
        {
            data.minecartPayed = 0;
            // A plain stall has neither shoveler nor belt.
            data.loaderSpeed = 0;
            data.minecartSpeed = 0;
        }
        SaveMinecartParts(data);
        file.Write(data.ToSaved());
    }

    /// <summary>Takes the tile back from its record; a tile not yet paid takes nothing but its payment.</summary>
    public void RestoreFromData(DataFile data)
    {
        payed = data.payment;
        digHole.RestoreFromData(data, payed < cost);
        if (payed >= cost)
        {
            petsBought = data.petsBoughtInfo;
            petsBoughtCount = petsBought == null ? 0 : data.petsBoughtCount;
            unitAwakeTime = 0.25f;
            travelingMerchant = data.travelingMerchant;
            speechDone = data.speechDone;
            firstSell = data.firstSell;
            minecartCapacity = data.minecartCapacity;
            minecartCapacityLevel = data.minecartCapacityLevel;
            minecartSpeed = data.minecartSpeed;
            minecartSpeedLevel = data.minecartSpeedLevel;
            minecartRespawnTime = data.minecartRespawnTime;
            minecartRespawnTimeLevel = data.minecartRespawnTimeLevel;
            // A tile past the first that was saved while it had a stall carries 0 here and comes
            // back with 5; tile 0 keeps its 0.
            if (data.loaderSpeed == 0 && sequence > 0)
                data.loaderSpeed = restoredLoaderSpeed;
            loaderSpeed = data.loaderSpeed;
            loaderSpeedLevel = data.loaderSpeedLevel;
            // Assigning either jackhammer property also shows or hides its cart and tool when the
            // jackhammer test is on.
            ownGoldJackhammer = data.ownGoldJackhammer;
            ownGemJackhammer = data.ownGemJackhammer;
            specialLayerFound = data.specialLayerFound;
            // A record without upgrade info leaves the one made in Initialize, with its price and
            // lock.
            if (data.holeUpgradeInfo != null)
                holeUpgradeInfo = data.holeUpgradeInfo;
            if (data.minecartUpgradeInfo != null)
                minecartUpgradeInfo = data.minecartUpgradeInfo;
            RestoreMinecartParts(data);
            // minecartUnlocked reads minecartUpgradeInfo, so this test has to come after the saved
            // info is in place.
            if (minecartSystem.value && sequence >= 2 && !minecartUnlocked)
                purchaseable?.Lock("MINECART");
        }
        GetReady();
    }
}
