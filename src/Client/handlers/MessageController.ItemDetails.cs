namespace Oriel;

// The details of one worn item of the followed character.
public partial class MessageController
{
    /// <summary>Slot, value, byte, then options until the payload ends. A bad slot or a short head changes no item.</summary>
    public static void itemDetails(IncomingMessage m)
    {
        MessageReader r = m.reader;
        Item item;
        try
        {
            int slot = r.readUnsignedByte();
            Item?[] worn = GameScreen.followedCharacter?.bodyItems ?? throw new InvalidOperationException("no worn items");
            if (slot >= worn.Length) throw new IndexOutOfRangeException("slot " + slot);
            item = worn[slot] ?? throw new InvalidOperationException("empty slot " + slot);
            int value = r.readInt();
            int b = r.readByte();
            (item.detailValue, item.detailByte, item.detailOptions) = (value, b, new ObjectVector());
        }
        catch (Exception e)
        {
            Log.logTrace("Loi tairequestItemPlayer 2" + e.Message);
            return;
        }
        try
        {
            while (r.available() > 0)
            {
                int id = r.readUnsignedByte();
                item.detailOptions.addElement(new ItemOption(id, r.readInt()));
            }
        }
        catch (Exception e)
        {
            Log.logTrace("Loi tairequestItemPlayer 1" + e.Message);
        }
    }
}
