namespace Plavisk;

/// <summary>The sides of the screen a panel keeps clear of notches and rounded corners.</summary>
[Flags]
public enum FitMode
{
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    FIT_MODE_ALL = 15,
}

/// <summary>When a fitter looks at the safe area: the moment, and whether it keeps looking (bit <see cref="RefreshFlag.Continuous"/>).</summary>
public enum RefreshMode
{
    OnAwake = 256,
    OnStart = 512,
    AfterStart = 1024,
    OnUpdateOnce = 2048,
    OnUpdateContinuously = 2049,
}

/// <summary>The bits the values of <see cref="RefreshMode"/> are made of.</summary>
[Flags]
public enum RefreshFlag
{
    Once = 0,
    Continuous = 1,
    OnAwake = 256,
    OnStart = 512,
    AfterStart = 1024,
    OnUpdate = 2048,
}

/// <summary>Marks a field of flags, with an optional name to show for it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute
{
    public string? DisplayName { get; }

    public EnumFlagAttribute() { }

    public EnumFlagAttribute(string displayName) => DisplayName = displayName;
}
