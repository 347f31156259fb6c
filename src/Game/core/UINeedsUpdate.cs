namespace Z;

/// <summary>Tells displays that what they show has changed.</summary>
public delegate void UINeedsUpdate();
