namespace Wheelhouse.Services;

/// <summary>Where an ad adapter places its banner.</summary>
public enum BannerPosition { Top = 0, Bottom = 1 }
