namespace Oriel;

/// <summary>What the player can select on the map: characters, monsters and items lying on it.</summary>
public interface MapObject
{
    int getX();
    int getY();
    int getWidth();
    int getHeight();
    void stopMoving();
    bool isUnselectable();
}
