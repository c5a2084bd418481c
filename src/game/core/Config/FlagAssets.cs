namespace Paydirt.Game;

/// <summary>A shared on/off switch: every holder of the same asset sees the same value.</summary>
public sealed class VariableBoolSO(bool value = false)
{
    public bool value = value;
}

/// <summary>A shared number, such as the minecart mode.</summary>
public sealed class VariableFloatSO(float value = 0f)
{
    public float value = value;
}

public delegate void TeleportShops(bool next);

/// <summary>Lets upgrade shops ask the level to move the travelling shop set along the row.</summary>
public sealed class VariableTeleportShopsSO
{
    public TeleportShops? teleport;
}

public sealed class VariableHomeTileSO
{
    public HomeTile? value;
}

public sealed class VariableSelectPetsSO
{
    public SelectPets? value;
}
