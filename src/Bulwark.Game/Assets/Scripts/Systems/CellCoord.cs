namespace Assets.Scripts.Systems;

/// <summary>A cell of the spatial grid; usable as a map key.</summary>
public readonly record struct CellCoord(int x, int y);
