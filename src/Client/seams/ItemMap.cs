namespace Oriel;

/// <summary>Stand-in for an item lying on the map, and the shared images the interface uses.</summary>
public class ItemMap
{
    public static Image? flareImage;

    public int ownerId, itemMapId, templateId, x, y, extra;

    public ItemMap(int ownerId, int itemMapId, int templateId, int x, int y, int extra) =>
        (this.ownerId, this.itemMapId, this.templateId, this.x, this.y, this.extra) = (ownerId, itemMapId, templateId, x, y, extra);

    public int fromX, fromY, playerId;

    /// <summary>An item dropped from (fromX, fromY) that lands at (toX, toY).</summary>
    public ItemMap(short itemMapId, short templateId, int fromX, int fromY, int toX, int toY) =>
        (this.itemMapId, this.templateId, this.fromX, this.fromY, x, y) = (itemMapId, templateId, fromX, fromY, toX, toY);

    public static void paintShadows(Graphics g) { }
}
