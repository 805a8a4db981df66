/*
 * Turns an action id and an optional argument into a server request, a dialog or a panel change.
 * perform sends a null argument to performPlain and any other to performOn, which picks a handler
 * by the argument's runtime type; ids those handlers do not know fall back to performPlain. Many
 * requests take their row from the panel's selection at the moment the action runs, not from the
 * argument. Combine and trade lists are those of the main panel, even when another panel runs the
 * action.
 */
namespace Oriel;

// What every menu entry, dialog answer and fire command of a panel does, by its action id.
public partial class Panel
{
    private static GameService service => GameService.instance();

    private static Panel? mainPanel => GameCanvas.panel;

    /// <summary>Where a body or bag row lies for the use and sell requests: 0 and the body position, or 1 and the bag index.</summary>
    private (int where, int index) selectedPlace()
    {
        (_, bool isBody, int index) = bagListEntry(selectedPosition);
        // The index from bagListEntry counts only for bag rows; for a body row the list position
        // itself is the body position.
        return isBody ? (0, selectedPosition) : (1, index);
    }

    /// <summary>
    /// Drops the body flag that bagListEntry also returns, so the result can be relied on only for
    /// actions on bag rows.
    /// </summary>
    private int selectedBagIndex => bagListEntry(selectedPosition).index;

    /// <summary>
    /// A missing item or template yields null, which matches neither id, so the answer is false.
    /// </summary>
    private static bool isCapsule(Item? item) => item?.template?.id is 193 or 194;

    public void perform(int action, object? argument)
    {
        // An exception from any action ends in the log, and requests or list changes made before
        // it stay in effect. An id that no handler knows ends without effect.
        try
        {
            if (argument == null ? performPlain(action) : performOn(action, argument)) return;
        }
        catch (Exception e)
        {
            Log.logError("Throw ex perform " + action + " " + e);
        }
    }

    /// <summary>The actions that need no argument; false when the id is not one of them.</summary>
    private bool performPlain(int action)
    {
        switch (action)
        {
            case 1003: hidePanel(); break;
            case 4005 or 4007 or 10020: GameCanvas.endDlg(); break;
            case 2006:
                _ = Character.myPupil;
                service.moveItem(7, selected);
                break;
            // In these three actions the second argument is the selected row, while the shop
            // actions 3000 to 3005 pass a template id in the same place.
            case 30001: Log.logInfo("nhan do"); service.buyItem(0, selected, 0); break;
            case 30002: Log.logInfo("xoa do"); service.buyItem(1, selected, 0); break;
            case 30003: Log.logInfo("nhan tat"); service.buyItem(2, selected, 0); break;
            case 3142: AutoAssistant.toggleSetOne(currentItem); break;
            case 3143: AutoAssistant.toggleSetTwo(currentItem); break;
            case 8009: AutoAssistant.toggleAutoItem(currentItem); break;
            case 8010: openNumberPrompt("Nhập Số Sao Cần Đập", "Chỉ Được Nhập Số"); break;
            case 7002:
                // The flag is set before hidePanel runs, so the hiding already sees the trade as
                // done.
                tradeDone = true;
                GameCanvas.endDlg();
                service.trade(7, -1, 255, -1);
                hidePanel();
                break;
            case 9000 or 9006 or 9007:
                // The distance from the base id selects the amount: 9000 gives 0 and adds 1, 9006
                // gives 6 and adds 10, 9007 gives 7 and adds 100. The pet actions do the same from
                // 9900.
                service.addPotential(selected, potentialStep(action - 9000));
                GameCanvas.endDlg();
                WaitIndicator.show();
                break;
            case 9900 or 9906 or 9907:
                service.addPetPotential(selected, potentialStep(action - 9900));
                GameCanvas.endDlg();
                WaitIndicator.show();
                break;
            case 10012: openSellPrompt(false); break;
            case 10013: openSellPrompt(true); break;
            case 11000 or 11001:
                // No current item still counts as handled, but nothing is sent and the dialog
                // stays open.
                if (currentItem == null) return true;
                // 11000 offers a single piece, 11001 the quantity chosen on the item.
                service.consignment(0, currentItem.listingId, 1, currentItem.salePrice, action == 11000 ? 1 : currentItem.chosenQuantity);
                GameCanvas.endDlg();
                break;
            case 11002:
                hidePrompt();
                GameCanvas.endDlg();
                break;
            case 10019: switchAccount(); break;
            case 10030:
                service.flagAction(1, selected);
                mainPanel?.hidePanelNow();
                break;
            // The flag list's "Đóng": the menu has closed itself; the session stays open.
            case 10031: break;
            case 170391: quitForScreenSize(); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// The callers pass only 0, 6 or 7, so the last arm stands for 7; a new action id with another
    /// offset would also get 100.
    /// </summary>
    private static int potentialStep(int offset) => offset switch { 0 => 1, 6 => 10, _ => 100 };

    private bool performOn(int action, object argument)
    {
        // Item and Clan arguments take any id to their own handler, while the guarded cases match
        // only their own ids. Whatever matches no case goes on to performPlain: a ConfirmChoice
        // with id 4005 just closes the dialog.
        switch (argument)
        {
            case Item item: return performOnItem(action, item);
            case ConfirmChoice2 c when action == 2004:
                GameCanvas.endDlg();
                // The place comes from the answer itself, not from the selection, so moving the
                // selection while the dialog is open cannot redirect it. Kind 0 sends 3 and other
                // kinds send 2, distinct from the 0 and 1 of the first request in performOnItem.
                service.useItem(c.kind == 0 ? 3 : 2, c.second, c.third, -1);
                return true;
            case ConfirmChoice c when action == 3003:
                GameCanvas.endDlg();
                // A confirmed sale sends 1, where the first request of action 3002 sends 0.
                service.sellItem(1, c.kind, c.value);
                return true;
            case Clan clan: return performOnClan(action, clan);
            case ClanMember member when action is >= 5001 and <= 5004:
                // 5001, 5002 and 5003 become roles 0, 1 and 2; 5004 does not follow that row and
                // sends 255.
                service.setMemberRole(member.id, action == 5004 ? 255 : action - 5001);
                return true;
            // An entry without a sender does not match and is treated as an action without an
            // argument.
            case ChatMessage entry when entry.sender is { } who: return performOnPlayer(action, who);
            case RankingEntry rank when action == 9999:
                service.sendChallenge(rank.playerId);
                return true;
            case Skill skill when action is 9002 or 9004:
                // Skills of template type 4 show one of two fixed texts, chosen by the id; for
                // others both ids show the same text, built from learnNeed and info.
                bool proficiency = skill.template?.type == 4;
                GameCanvas.startOKDlg(proficiency
                    ? action == 9002 ? TextResources.text1 : TextResources.text0
                    : TextResources.text371 + skill.learnNeed + TextResources.text372 + skill.info + TextResources.text373);
                return true;
            case SkillTemplate template when action == 9003:
                if (Main.isPC || !GameCanvas.isTouch) GameScreen.chooseKeySlot(template);
                else GameScreen.chooseTouchSlot(template);
                return true;
            case string text when action == 8007:
                wantInnerPower(text);
                return true;
        }
        return performPlain(action);
    }

    private bool performOnItem(int action, Item item)
    {
        switch (action)
        {
            // Moves 1, 4 and 6 start from a bag row and send its bag index; moves 0, 3 and 5 send
            // the list position unchanged.
            case 1000: service.moveItem(0, selectedPosition); break;
            case 1001: service.moveItem(1, selectedBagIndex); break;
            case 1002: service.moveItem(3, selectedPosition); break;
            case 2000: service.moveItem(4, selectedBagIndex); break;
            case 2002: service.moveItem(5, selectedPosition); break;
            case 2005: service.moveItem(6, selectedBagIndex); break;
            case 2001 or 2003:
            {
                Log.logInfo(action == 2001 ? "use item" : "remove item");
                (int where, int index) = selectedPlace();
                service.useItem(action == 2001 ? 0 : 1, where, index, -1);
                // Using a capsule also hides the main panel; removing one leaves it open.
                if (action == 2001 && isCapsule(item)) mainPanel?.hidePanel();
                break;
            }
            case 2010:
                // Place 2 is a third location beside the 0 and 1 of selectedPlace, and its
                // position is the list position unchanged.
                service.useItem(0, 2, selectedPosition, -1);
                if (isCapsule(item)) mainPanel?.hidePanel();
                break;
            case 2011: service.useItem(1, 2, selectedPosition, -1); break;
            case 3000 or 3005:
                Log.logInfo("mua do");
                // The item must have a template: without one this throws before anything is sent,
                // and perform logs it.
                service.buyItem(action == 3000 ? 0 : 3, item.template!.id, 0);
                break;
            case 3001:
                GameCanvas.startWaitDlg(TextResources.textPleaseWait);
                service.buyItem(1, item.template!.id, 0);
                break;
            case 3004: service.buyItem(3, item.template!.id, 0); break;
            case 3002:
            {
                GameCanvas.endDlg();
                (int where, int index) = selectedPlace();
                service.sellItem(0, where, index);
                break;
            }
            case 6000: placeForCombine(item); break;
            case 6001: takeFromCombine(item); break;
            case 7000: offerInTrade(item); break;
            case 7001: withdrawFromTrade(item); break;
            // 255 and -1 fill the currency and price of kinds that carry neither; only kind 3
            // names them, with currency 0 for the gold price and 1 for the gem price.
            case 10014: consign(1, item.listingId, 255, -1); break;
            case 10015: consign(2, item.listingId, 255, -1); break;
            case 10016: consign(3, item.listingId, 0, item.goldPrice); break;
            case 10017: consign(3, item.listingId, 1, item.gemPrice); break;
            case 10018: consign(5, item.listingId, 255, -1); break;
            default: return performPlain(action);
        }
        return true;
    }

    private static void consign(int kind, int id, int currency, int price)
    {
        // The closing -1 takes the place of the quantity, which only actions 11000 and 11001 send.
        service.consignment(kind, id, currency, price, -1);
        WaitIndicator.show();
    }

    private bool performOnClan(int action, Clan clan)
    {
        if (action == 4000)
        {
            GameCanvas.endDlg();
            service.clanMessage(2, null, clan.id);
        }
        else if (action == 4001)
        {
            WaitIndicator.show();
            clanSubtitle = TextResources.textPleaseWait;
            service.panelEntryRequest(clan.id);
        }
        else return performPlain(action);
        return true;
    }

    private bool performOnPlayer(int action, Character who)
    {
        switch (action)
        {
            case 8001:
                Log.logInfo("chat player");
                openChatPrompt(who);
                break;
            // Kinds 1 and 2 name a character, unlike kind 0 with -1, which the account list sends
            // for the whole list.
            case 8002: service.friendAction(2, who.charId); break;
            case 8003: service.friendAction(1, who.charId); break;
            case 8004: AutoAssistant.outfitTeleport(who.charId); break;
            case 10000:
                service.enemyAction(1, who.charId);
                mainPanel?.hidePanelNow();
                break;
            case 10001:
                service.enemyAction(2, who.charId);
                WaitIndicator.show();
                break;
            default: return performPlain(action);
        }
        return true;
    }

    /// <summary>The inner power wanted is the text before the four characters that precede its first "%".</summary>
    private void wantInnerPower(string text)
    {
        // IndexOf gives -1 when there is no "%", so the one test below covers both a missing and a
        // too early sign. "Attack +15%" has it at 10, and the first 6 characters leave "Attack".
        int percent = text.IndexOf('%');
        if (percent < 4)
        {
            Log.logInfo("inner power without a percentage: " + text);
            return;
        }
        AutoAssistant.innerPowerWanted = text[..(percent - 4)];
        mainPanel?.hidePanel();
        openNumberPrompt("Nhập Chỉ Số Nội Tại", "Chỉ Được Nhập Số (% Nội Tại Cần Mở)");
    }

    private void placeForCombine(Item item)
    {
        Panel main = mainPanel ?? this;
        // Items are compared by template id, so a second item of the same template is refused even
        // from another slot; two items without a template also count as equal.
        if (main.combineItems.Exists(i => i.template?.id == item.template?.id))
        {
            GameCanvas.startOKDlg(TextResources.text333);
            return;
        }
        item.inOffer = true;
        main.combineItems.Add(item);
        // The list is measured again only while its tab is showing.
        if (main.currentTab == 0) main.sizeCombineList();
        if (AutoAssistant.upgradeOn) AutoAssistant.upgradeItem = item;
    }

    private void takeFromCombine(Item item)
    {
        Panel main = mainPanel ?? this;
        // combineItems holds the item itself and not a copy, so clearing the flag here undoes what
        // placeForCombine set on the same object.
        item.inOffer = false;
        main.combineItems.Remove(item);
        if (main.currentTab == 0) main.sizeCombineList();
        if (AutoAssistant.upgradeOn) AutoAssistant.upgradeItem = null;
    }

    private void offerInTrade(Item item)
    {
        Panel main = mainPanel ?? this;
        if (tradeLocked) GameCanvas.startOKDlg(TextResources.text334);
        else if (main.myOffer.Exists(i => i.slot == item.slot)) GameCanvas.startOKDlg(TextResources.text333);
        else if (item.quantity >= 2) openTradeQuantityPrompt();
        else addToOffer(item, 0);
    }

    /// <summary>Puts a copy of a bag item into the own offer and tells the server; a quantity of 0 is a single item.</summary>
    private void addToOffer(Item item, int quantity)
    {
        // The flag goes on the bag item, while the offer gets its own object, so the offered
        // quantity leaves the bag item's quantity alone. The options are shared between both, so a
        // change to them shows in each.
        item.inOffer = true;
        (mainPanel ?? this).myOffer.Add(new Item { template = item.template, options = item.options, slot = item.slot, quantity = quantity });
        service.trade(2, -1, item.slot, quantity);
    }

    private void withdrawFromTrade(Item item)
    {
        Panel main = mainPanel ?? this;
        item.inOffer = false;
        main.myOffer.Remove(item);
        if (main.currentTab == 1) main.sizeTradeList(main.myOffer);
        // The slot copied by addToOffer tells the server which item is withdrawn; no quantity goes
        // with it.
        service.trade(4, -1, item.slot, -1);
    }

    /// <summary>"Có" of the account switch: the session ends and the login form shows empty, with nothing kept.</summary>
    private void switchAccount()
    {
        // Closing the game session also resets the login screen's connection state and drops the
        // last login request, so the old account's request is gone before the form shows.
        Session_ME.getInstance().close();
        RecordStore.saveString("acc", "");
        RecordStore.saveString("pass", "");
        LoginScreen login = GameCanvas.getLoginScreen();
        login.accountField.setText("");
        login.passwordField.setText("");
        login.keepAccount = false;
        login.show();
        GameCanvas.endDlg();
        hidePanel();
    }

    /// <summary>Another window size: the records of this zoom go (accounts and settings stay) and the client quits.</summary>
    private static void quitForScreenSize()
    {
        // Clearing comes before the save, so it cannot remove the value written next, and quitting
        // comes last, after both. A zoom of 2 stores 1, a zoom of 1 stores 0.
        ZoomRecords.clearExceptKept();
        RecordStore.saveByte("levelScreenKN", Graphics.zoom > 1 ? 1 : 0);
        GameMidlet.quitGame();
    }
}
