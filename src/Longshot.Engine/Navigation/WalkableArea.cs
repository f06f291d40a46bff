namespace Longshot.Engine.Navigation;

/// <summary>A flat rectangle of ground that can be walked on, from (MinX, MinZ) to (MaxX, MaxZ) at height Y.</summary>
public readonly record struct WalkableArea(float MinX, float MinZ, float MaxX, float MaxZ, float Y)
{
    public static WalkableArea Around(float centerX, float centerZ, float sizeX, float sizeZ, float y) =>
        new(centerX - sizeX / 2f, centerZ - sizeZ / 2f, centerX + sizeX / 2f, centerZ + sizeZ / 2f, y);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
