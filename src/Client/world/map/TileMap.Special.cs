namespace Oriel;

// Whether this map is the one of the game screen's special map object.
public static partial class TileMap
{
    public static bool isSpecialObjectMap() => GameScreen.specialObjectMapId >= 0 && mapId == GameScreen.specialObjectMapId;
}
