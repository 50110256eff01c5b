namespace Assets.Scripts.Systems;

/// <summary>A cell of the spatial grid; usable as a map key.</summary>
#pragma warning disable IDE1006 // the grid's rules name a cell's coordinates x and y
public readonly record struct CellCoord(int x, int y);
#pragma warning restore IDE1006
