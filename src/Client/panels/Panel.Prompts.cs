/*
 * Puts one shared text prompt to many uses and tells them apart by its title. The openers go
 * through openPrompt, which gets the popup from promptFor and sets title, hint, input type and
 * length; the confirmed text comes back through onChatSubmitted, which compares the title again
 * and runs the matching branch. A title changed in an opener must therefore change in its branch
 * too. Selling a stack takes two prompts: the accepted quantity sets a pending flag,
 * stepPendingSale counts frames, and openPendingPricePrompt then asks the price. Trailing spaces
 * on the sale titles carry that state between the steps.
 */
using System.Globalization;

namespace Oriel;

// The panel's text prompt: its openers and what a confirmed text does, told apart by the prompt's title.
public partial class Panel : ChatListener
{
    /// <summary>The row selected when a player-list menu opened: the entry a private chat goes to.</summary>
    public int menuRow;
    /// <summary>The gold offered in the trade.</summary>
    public int myTradeGold;

    /// <summary>
    /// The bare sale titles mean a single item. The same title with one trailing space for gold, or
    /// two for gems, means the price of a quantity already chosen.
    /// </summary>
    private static string sellGoldTitle => TextResources.text415;
    private static string sellGemTitle => TextResources.text416;

    /// <summary>A typed whole number: 32 bits, invariant digits, an optional leading sign and nothing else.</summary>
    public static bool tryNumber(string? text, out int n) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    /// <summary>
    /// Creates the popup on first use and picks the listener anew at each call: the second panel
    /// for a sale if there is one, else the main panel, else this one. The answer goes to that
    /// listener, which need not be the panel that opened the prompt.
    /// </summary>
    private ChatPopup promptFor(bool sale)
    {
        if (prompt == null)
        {
            prompt = new ChatPopup();
            prompt.textField.y = GameCanvas.height - prompt.textField.height - 35;
            prompt.setupCommands();
        }
        Panel? listener = sale && GameCanvas.panel2 != null ? GameCanvas.panel2 : GameCanvas.panel;
        prompt.listener = listener ?? this;
        return prompt;
    }

    /// <summary>Opens the prompt; a length of 0 keeps the 500 the input type sets.</summary>
    private ChatPopup openPrompt(string title, string hint, int inputType, int maxLength, bool keyboard, bool sale = false)
    {
        ChatPopup p = promptFor(sale);
        p.title = title;
        p.textField.placeholder = hint;
        // Clears the label an earlier use of the shared popup may have left.
        p.targetLabel = "";
        p.isShowing = true;
        p.textField.setInputType(inputType);
        // Has to follow setInputType, which sets a length of its own and would undo this limit.
        // Nine characters keep a typed number within 32 bits: 999999999 is below 2147483647.
        if (maxLength > 0) p.textField.maxTextLength = maxLength;
        if (keyboard) TouchKeyboard.open(title, 0, "", p.keyboardCloseCommand);
        return p;
    }

    /// <summary>
    /// True off the PC, and on Android even when isPC is set; openNumberPrompt tests isPC alone.
    /// </summary>
    private static bool touchKeyboard => !Main.isPC || Main.isAndroid;

    /// <summary>
    /// The caller's title decides which branch later handles the number, so it must equal, letter
    /// for letter, a title that the submit path knows.
    /// </summary>
    public void openNumberPrompt(string title, string hint) => openPrompt(title, hint, TextField.NUMERIC, 9, !Main.isPC);

    /// <summary>
    /// Without a length limit of its own, the field can take more digits than 32 bits hold;
    /// confirmTradeQuantity then fails to parse them and shows its dialog.
    /// </summary>
    public void openTradeQuantityPrompt() =>
        openPrompt(TextResources.text330, TextResources.text331, TextField.NUMERIC, 0, touchKeyboard);

    public void openTradeGoldPrompt() =>
        openPrompt(TextResources.text326, TextResources.text327, TextField.NUMERIC, 9, touchKeyboard);

    /// <summary>The private chat with a character; the field takes the keys at once.</summary>
    public void openChatPrompt(Character character)
    {
        // The character supplies just the name in the hint. The receiver is looked up from menuRow
        // when the text is confirmed, so menuRow has to point at the same person.
        ChatPopup p = openPrompt(TextResources.textChatPlayer, TextResources.text250 + " " + character.name, TextField.ANY, 0, touchKeyboard);
        p.textField.isFocus = true;
    }

    /// <summary>The masked six-digit protection code of the account.</summary>
    public void openProtectionCodePrompt() =>
        openPrompt(TextResources.text34, TextResources.text34, TextField.PASSWORD, 0, touchKeyboard);

    /// <summary>Selling the current item on consignment: the price at once for a single item, else the quantity first.</summary>
    public void openSellPrompt(bool gems)
    {
        // With no current item the comparison is false and the quantity prompt opens. Its title
        // ends in one space for gold and two for gems, which onChatSubmitted reads back to know
        // which sale it is.
        if (currentItem?.quantity == 1)
            openPrompt(gems ? sellGemTitle : sellGoldTitle, TextResources.text327, TextField.NUMERIC, 9, touchKeyboard, sale: true);
        else
            openPrompt(TextResources.text331 + (gems ? "  " : " "), TextResources.text331, TextField.NUMERIC, 9, touchKeyboard, sale: true);
    }

    /// <summary>Counts the frames of an accepted sale quantity; on the tenth the price prompt opens. True while one waits.</summary>
    public bool stepPendingSale()
    {
        // Meant to be called once a frame. Calls one to nine just count; the tenth resets the
        // counter and opens the price prompt. If both flags are set, gold opens on the tenth call
        // and gems ten calls later, because one flag is cleared at a time.
        if (!pendingGoldSale && !pendingGemSale) return false;
        if (++pendingSaleFrames < 10) return true;
        pendingSaleFrames = 0;
        openPendingPricePrompt();
        return true;
    }

    /// <summary>The price prompt after an accepted sale quantity, gold first when both wait.</summary>
    public void openPendingPricePrompt()
    {
        // At least one flag must be set before the call: with neither, this falls to the gem
        // branch and opens the gem price prompt.
        bool gold = pendingGoldSale;
        if (gold) pendingGoldSale = false;
        else pendingGemSale = false;
        // hidePrompt does not empty the field, so the quantity is cleared here before the same
        // field asks for a price.
        promptFor(true).textField.setText("");
        openPrompt(gold ? sellGoldTitle + " " : sellGemTitle + "  ", TextResources.text327, TextField.NUMERIC, 9, touchKeyboard, sale: true);
    }

    private void hidePrompt()
    {
        if (prompt != null) prompt.isShowing = false;
    }

    /// <summary>
    /// For prompts that changed the input type: besides hiding, it puts the shared field back to
    /// plain text, so digits or masking do not carry over to the next use.
    /// </summary>
    private void hidePromptPlain()
    {
        hidePrompt();
        prompt?.textField.setInputType(TextField.ANY);
    }

    public void onChatCancelled() => prompt?.textField.setInputType(TextField.ANY);

    /// <summary>
    /// Receives the confirmed text and dispatches on the prompt's title. Branches use either the
    /// text passed in or the field's own content, so both must be non-empty to get past the first
    /// checks. targetLabel is not used.
    /// </summary>
    public void onChatSubmitted(string text, string? targetLabel)
    {
        string title = prompt?.title ?? "";
        string field = prompt?.textField.text ?? "";
        // Runs before the empty check, so an empty answer to an assistant prompt fails to parse
        // there and leaves the prompt open instead of hiding it.
        if (assistantPromptAnswered(title, text)) return;
        if (field.Length == 0 || text.Length == 0)
        {
            hidePrompt();
            return;
        }
        if (title == TextResources.text281)
        {
            WaitIndicator.show();
            hidePrompt();
            GameService.instance().searchClan(text);
        }
        else if (title == TextResources.text283)
        {
            WaitIndicator.show();
            hidePrompt();
            GameService.instance().clanMessage(0, text, -1);
        }
        else if (title == TextResources.text284)
        {
            showClanNameChooser(field);
            hidePrompt();
        }
        else if (title == TextResources.text285)
        {
            // A player without a clan sends 0 as the bag id.
            GameService.instance().clanAction(4, Character.myCharacter.clan?.bagId ?? 0, field);
            hidePrompt();
        }
        else if (title == TextResources.text34) confirmProtectionCode(field);
        else if (title == TextResources.text353)
        {
            GameService.instance().chatToWorld(field);
            hidePrompt();
            hidePanel();
        }
        else if (title == TextResources.textChatPlayer) sendPrivateChat(text);
        else if (title == TextResources.text330) confirmTradeQuantity(field);
        else if (title == TextResources.text326) confirmTradeGold(field);
        else if (title == sellGoldTitle || title == sellGoldTitle + " ")
        {
            // A missing item or an unreadable price returns before hidePrompt, so the prompt stays
            // open and nothing is sent.
            if (currentItem == null || !tryNumber(field, out int price)) return;
            // The bare title stands for the single item, so the quantity is 1; the title with a
            // space takes the chosenQuantity stored by the earlier quantity prompt.
            int quantity = title == sellGoldTitle ? 1 : currentItem.chosenQuantity;
            GameService.instance().consignment(0, currentItem.listingId, 0, price, quantity);
            hidePrompt();
        }
        else if (title == sellGemTitle || title == sellGemTitle + "  ")
        {
            // The argument is true just for the title with two trailing spaces, that is, when a
            // quantity was chosen first.
            confirmGemPrice(title != sellGemTitle);
            hidePrompt();
        }
        else if (title == TextResources.text331 + " " || title == TextResources.text331 + "  ")
        {
            if (currentItem == null || !tryNumber(field, out int quantity)) return;
            currentItem.chosenQuantity = quantity;
            // More than the stack holds shows a dialog and keeps the prompt open with no sale
            // pending: 12 typed for a stack of 10 stops here.
            if (quantity > currentItem.quantity)
            {
                GameCanvas.startOKDlg(TextResources.text332);
                return;
            }
            // Two trailing spaces mean gems and one means gold. This holds as long as text331 does
            // not itself end in a space, since a gold title would then end in two.
            if (title.EndsWith("  ")) pendingGemSale = true;
            else pendingGoldSale = true;
            hidePrompt();
        }
    }

    /// <summary>The assistant's number prompts; true when the title was one of them.</summary>
    private bool assistantPromptAnswered(string title, string text)
    {
        // Turns the title into a function that stores the number in AutoAssistant and returns the
        // notice to show. An unknown title gives null, and the caller goes on to its other
        // branches.
        Func<int, string>? apply = title switch
        {
            "Nhập số HP Max muốn cộng" => n => { AutoAssistant.hpTarget = n; return "Setup HP cộng Max là " + n; },
            "Nhập số KI Max muốn cộng" => n => { AutoAssistant.mpTarget = n; return "Setup KI cộng Max là " + n; },
            "Nhập số SD Max muốn cộng" => n => { AutoAssistant.damageTarget = n; return "Setup SD cộng Max là " + n; },
            "Nhập số Giáp Max muốn cộng" => n => { AutoAssistant.defenceTarget = n; return "Setup Giáp cộng Max là " + n; },
            "Nhập Chỉ Số Nội Tại" => n =>
            {
                AutoAssistant.innerPowerMinPercent = n;
                return "Dừng khi chỉ số của nội tại đã chọn >= " + n + "%";
            },
            "Nhập Số Sao Cần Đập" => n =>
            {
                AutoAssistant.upgradeTargetStars = n;
                return "Đập " + AutoAssistant.upgradeItem?.template?.name + " Đến " + n + " Sao";
            },
            "Nhập Số Item Cần Mua" => n =>
            {
                AutoAssistant.bulkBuyCount = n;
                return "Auto Mua " + n + " Cái " + AutoAssistant.bulkBuyItem?.template?.name;
            },
            _ => null,
        };
        if (apply == null) return false;
        // The title was recognised, so the answer counts as handled even when it is no number; the
        // prompt stays open and the old setting is kept.
        if (!tryNumber(text, out int value)) return true;
        GameScreen.infoLine.addNotice(apply(value), 0);
        hidePrompt();
        return true;
    }

    /// <summary>Six ASCII digits or nothing is sent; the code itself is never written anywhere.</summary>
    private void confirmProtectionCode(string code)
    {
        // Characters are checked before length, so "12a" gets the digits message and "123" the
        // length message. Both leave the prompt open for another try.
        foreach (char c in code)
            if (c is < '0' or > '9')
            {
                GameCanvas.startOKDlg(TextResources.textProtectDigitsOnly);
                return;
            }
        if (code.Length != 6)
        {
            GameCanvas.startOKDlg(TextResources.textProtectCodeLength);
            return;
        }
        // Six ASCII digits are certain by now and fit in an int, so the parse cannot fail.
        GameService.instance().setInventoryLock(int.Parse(code, CultureInfo.InvariantCulture));
        hidePromptPlain();
        hidePanel();
    }

    private void sendPrivateChat(string text)
    {
        hidePrompt();
        // menuRow means a row of the friend list on panel type 11 and of the chat history on type
        // 8; on other types the text is dropped.
        List<ChatMessage>? list = type == 11 ? friendList : type == 8 ? chatHistory : null;
        // The list may have shrunk since the menu opened, so the remembered row is checked again.
        // The prompt is already hidden, and a stale row ends without a message.
        if (list == null || menuRow < 0 || menuRow >= list.Count) return;
        Character? to = list[menuRow].sender;
        if (to == null || to.charId == Character.myCharacter.charId) return;
        GameService.instance().chatToPlayer(text, to.charId);
    }

    private void confirmTradeQuantity(string field)
    {
        Item? item = currentItem;
        // Accepts 1 up to the stack's size: for a stack of 5, both 0 and 6 show the dialog. The
        // prompt closes either way.
        if (item == null || !tryNumber(field, out int n) || n <= 0 || n > item.quantity)
            GameCanvas.startOKDlg(TextResources.text332);
        else addToOffer(item, n);
        hidePromptPlain();
    }

    private void confirmTradeGold(string field)
    {
        if (!tryNumber(field, out int n)) GameCanvas.startOKDlg(TextResources.text328);
        else if (Character.myCharacter.gold < n) GameCanvas.startOKDlg(TextResources.text329);
        else
        {
            // The offer is remembered just after both checks pass, so a refused amount leaves the
            // earlier one in place.
            myTradeGold = n;
            GameService.instance().trade(2, -1, 255, n);
        }
        hidePromptPlain();
    }

    /// <summary>Reads the gem price and asks whether to go on; the answer carries whether a quantity was chosen.</summary>
    public void confirmGemPrice(bool afterQuantity)
    {
        if (currentItem == null || !tryNumber(prompt?.textField.text, out int n))
        {
            GameCanvas.startOKDlg(TextResources.text328);
            hidePrompt();
            return;
        }
        // The dialog's commands carry no price, so it is kept on the item. Nothing is sent here;
        // the yes command's id, 11000 or 11001, tells the two kinds of sale apart.
        currentItem.salePrice = n;
        GameCanvas.startDlg(TextResources.text5,
            new Command(TextResources.textYes, this, afterQuantity ? 11001 : 11000, null),
            new Command(TextResources.textNo, this, 11002, null));
    }
}
