/*
 * Turns item, shop and trade actions into messages: a method writes its fields in the order they
 * go on the wire, then passes the message to send. In most requests the first byte is a kind or
 * action, and it can decide which fields follow. Exceptions are caught in each method, so callers
 * see none; some are traced and others dropped, and only useItem reports the outcome through its
 * result.
 */
namespace Oriel;

// Item, shop and trade requests.
public sealed partial class GameService
{
    /// <summary>Asks to use an item; false when nothing was sent (the player is exhausted, or the request failed).</summary>
    public bool useItem(int kind, int place, int index, int templateId)
    {
        try
        {
            // Checked before a message is built, so a dead character costs no traffic.
            if (Character.myCharacter.state == Character.StateDead) return false;
            var m = new OutgoingMessage(Cmd.USE_ITEM);
            MessageWriter w = m.writer;
            w.writeByte(kind);
            w.writeByte(place);
            w.writeByte(index);
            // The cast compares the index as a signed byte, so -1 and 255 both match. Only then
            // does the template id follow; with index 3 the payload ends after three bytes.
            if ((sbyte)index == -1) w.writeShort(templateId);
            send(m);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public void moveItem(int kind, int index)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.MOVE_ITEM, kind);
            m.writer.writeByte(index);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sellItem(int kind, int place, int index)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.SELL_ITEM, kind);
            m.writer.writeByte(place);
            m.writer.writeShort(index);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void buyItem(int kind, int id, int amount)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.BUY_ITEM, kind);
            m.writer.writeShort(id);
            // An amount below 2 is left out, so buying one sends three bytes (kind and id) and
            // buying five sends five bytes.
            if (amount >= 2) m.writer.writeShort(amount);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    /// <summary>Action 1 carries the bag index of each listed item.</summary>
    public void combineItems(int action, IReadOnlyList<Item>? items)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.COMBINE, action);
            if (action == 1)
            {
                // The count must precede the slots. A null list under action 1 throws here and
                // nothing is sent; other actions never touch the list.
                m.writer.writeByte(items!.Count);
                foreach (Item item in items) m.writer.writeByte(item.slot);
            }
            send(m);
        }
        catch (Exception) { }
    }

    public void trade(int action, int playerId, int index, int amount)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.TRADE, action);
            MessageWriter w = m.writer;
            // The action fixes the payload, and arguments it does not use are ignored. An action
            // without a case goes out as the action byte alone.
            switch (action)
            {
                case 0:
                case 1:
                    w.writeInt(playerId);
                    break;
                case 2:
                    w.writeByte(index);
                    w.writeInt(amount);
                    break;
                case 4:
                    w.writeByte(index);
                    break;
            }
            send(m);
        }
        catch (Exception) { }
    }

    /// <summary>Action 4 shows a page: the third argument is the tab and the fourth the page.</summary>
    public void consignment(int action, int id, int currency, int price, int quantity = 0)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.CONSIGNMENT, action);
            MessageWriter w = m.writer;
            switch (action)
            {
                case 0:
                    w.writeShort(id);
                    w.writeByte(currency);
                    w.writeInt(price);
                    w.writeInt(quantity);
                    break;
                case 1:
                case 2:
                case 5:
                    w.writeShort(id);
                    break;
                case 3:
                    w.writeShort(id);
                    w.writeByte(currency);
                    w.writeInt(price);
                    break;
                case 4:
                    // The price travels as one byte here, not as an int: consignment(4, 0, 2, 3)
                    // sends the bytes 4, 2, 3.
                    w.writeByte(currency);
                    w.writeByte(price);
                    break;
            }
            send(m);
        }
        catch (Exception) { }
    }

    /// <summary>The index of every present entry, one byte each, with no count.</summary>
    public void sendItemList(Item?[] items)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.SEND_ITEM_LIST);
            // Null entries leave no gap, so a byte's position says nothing about the array index;
            // the number of items follows only from the payload length.
            foreach (Item? item in items)
                if (item != null) m.writer.writeByte(item.slot);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void setInventoryLock(int code)
    {
        try { send(WithInt(Cmd.SET_INVENTORY_LOCK, code)); }
        catch (Exception) { }
    }
}
