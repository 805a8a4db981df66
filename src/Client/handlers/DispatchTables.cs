/*
 * Links each message command to the method that reads it. Controller2 has one static table, used
 * by readMessage, while each MessageController builds two of its own in its constructor. Building
 * a table only binds methods; they run later, when a message with their command arrives. The
 * tables sit in partial classes beside their handlers, which lets them name private methods. To
 * handle a new command, add its entry to the stage that should read it, as a Gate if the method
 * must be able to stop the later stage.
 */
namespace Oriel;

// The dispatch tables of incoming messages, one per stage, each filled here: a Handler entry always lets the next
// stage run; a Gate entry's handler answers whether it does (false when it ended early). A command without an entry
// is not read by that stage.

public static partial class Controller2
{
    /// <summary>The pre-handler, the first stage of every message.</summary>
    internal static readonly StageTable preStage = buildPreStage();

    /// <summary>
    /// Runs once, from the initialiser of preStage. The order of static initialisers across the
    /// parts of a partial class is not defined, so this method should not use other static fields
    /// of Controller2. An exception here would make the class unusable for the rest of the run,
    /// because .NET does not repeat a failed type initialisation.
    /// </summary>
    private static StageTable buildPreStage()
    {
        var t = new StageTable();
        t.add(Cmd.CHARACTER_EFFECT, new Handler(onCharacterEffect));
        // Command and method are named differently: a draw of items is handled as the lucky pick,
        // both its start and its prizes.
        t.add(Cmd.ITEM_DRAW, new Handler(onLuckyPick));
        t.add(Cmd.NUMBER_SPIN, new Handler(onLuckyNumber));
        t.add(Cmd.INPUT_FORM, new Handler(onInputForm));
        t.add(Cmd.SKILL_HOLD_EFFECT, new Handler(onSkillHoldEffect));
        t.add(Cmd.CHARACTER_BAR_PERCENT, new Handler(onBarPercent));
        t.add(Cmd.NPC_COUNTDOWN, new Handler(onNpcCountdown));
        // Handler also takes a method without a reader, as for both ping replies; such a method
        // acts on the arrival alone and reads nothing from the message.
        t.add(Cmd.PING_REPLY_B, new Handler(onPingReplyB));
        t.add(Cmd.PING_REPLY_A, new Handler(onPingReplyA));
        t.add(Cmd.SERVER_VALUE, new Handler(onServerValue));
        // Only the value 101 has an effect in the method behind this entry.
        t.add(Cmd.MAP_EVENT, new Handler(onMapEvent));
        t.add(Cmd.AUTO_PLAY, new Handler(onAutoPlay));
        t.add(Cmd.CHARACTER_COUNTDOWN, new Handler(onOwnCountdown));
        t.add(Cmd.SKILL_SHORTCUTS, new Handler(onSkillShortcuts));
        t.add(Cmd.IMAGE_SOURCE_LIST, new Handler(onImageSourceList));
        // One command serves both directions: the method either stores the bytes it was sent or
        // sends stored bytes back.
        t.add(Cmd.CLIENT_RECORD, new Handler(onClientRecord));
        t.add(Cmd.STATUS_ICON, new Handler(onStatusIcon));
        t.add(Cmd.TRAVEL_SCREEN, new Handler(onTravelScreen));
        t.add(Cmd.COLOUR_FLAGS, new Handler(onColourFlags));
        // Acts only while registrationPending is set on MessageController; at other times the
        // answer is logged and dropped.
        t.add(Cmd.STORED_LOGIN, new Handler(onStoredLogin));
        t.add(Cmd.QUICK_ACCOUNT_LOGIN, new Handler(onQuickAccountLogin));
        t.add(Cmd.SHOP_PAGE, new Handler(onShopPage));
        t.add(Cmd.COMPANION, new Handler(onCompanion));
        t.add(Cmd.IDENTITY_FORM, new Handler(onIdentityForm));
        // The handler closes the session itself, yet as a Handler entry it still lets the next
        // stage see the message.
        t.add(Cmd.SERVER_SWITCH, new Handler(onServerSwitch));
        t.add(Cmd.ACTION_ATTACK, new Handler(onActionAttack));
        t.add(Cmd.ACTION_STAGE, new Handler(onActionStage));
        t.add(Cmd.SERVER_NEWS, new Handler(onServerNews));
        // Changes a single slot of the bag or the worn items, and only one that already holds an
        // item.
        t.add(Cmd.ITEM_UPDATE, new Handler(onItemUpdate));
        t.add(Cmd.BIG_BOSS_ACTION, new Handler(onBigBossAction));
        t.add(Cmd.BOSS_ACTION, new Handler(onBossAction));
        t.add(Cmd.WORLD_EFFECT, new Handler(onWorldEffect));
        t.add(Cmd.CLIENT_VALUES, new Handler(onClientValues));
        t.add(Cmd.ADVERT_IDS, new Handler(onAdvertIds));
        t.add(Cmd.SECOND_LOGIN_WAIT, new Handler(onSecondLoginWait));
        t.add(Cmd.INSTANT_MOVE, new Handler(onInstantMove));
        // Binds the onNpcSay of Controller2. MessageController has a method of the same name,
        // which its first stage uses for OPEN_UI_SAY, so a change to one does not reach the other.
        t.add(Cmd.NPC_SAY, new Handler(onNpcSay));
        t.add(Cmd.CHARACTER_MORPH, new Handler(onMorph));
        // Binds the wrapper with the catch, not onRadar itself; naming onRadar here would compile
        // as well but would lose the RADAR prefix on failures.
        t.add(Cmd.RADAR_DATA, new Handler(readRadar));
        // CANVAS_FLAG_CLEAR has no entry: the canvas flag it clears is read nowhere.
        return t;
    }
}

public partial class MessageController
{
    /// <summary>The first switch; it holds commands -112 to 94 and the special information (112).</summary>
    internal readonly StageTable firstStage;

    /// <summary>The second switch on the same command.</summary>
    internal readonly StageTable secondStage;

    public MessageController()
    {
        // Both fields are readonly and are filled here, so a controller has its full tables before
        // it can be given a message, and no table can be replaced later.
        firstStage = buildFirstStage();
        secondStage = buildSecondStage();
    }

    /// <summary>
    /// An instance method, so it may bind methods that belong to this controller; a table built
    /// here must therefore not be shared with another controller.
    /// </summary>
    private StageTable buildFirstStage()
    {
        var t = new StageTable();
        t.add(Cmd.MONSTER_BODY, new Handler(onMonsterBody));
        t.add(Cmd.PUPIL_BASE_STATS, new Handler(onPupilBaseStats));
        t.add(Cmd.PUPIL_INFO, new Handler(onPupilInfo));
        t.add(Cmd.ENEMY_LIST, new Handler(onEnemyList));
        t.add(Cmd.YES_NO_DIALOG, new Handler(onYesNoDialog));
        t.add(Cmd.ACTIVITY_POINTS, new Handler(onActivityPoints));
        t.add(Cmd.RANKING_LIST, new Handler(onRankingList));
        t.add(Cmd.PET_MONSTER, new Handler(onPetMonster));
        t.add(Cmd.SKILL_COOLDOWNS, new Handler(onSkillCooldowns));
        t.add(Cmd.BG_ITEM_VERSIONS, new Handler(readBgItemVersions));
        t.add(Cmd.CLIENT_TYPE, new Handler(onClientType));
        // The command speaks of a text list and the method of map choices, so look for both names
        // when tracing this message.
        t.add(Cmd.TEXT_LIST, new Handler(onMapChoiceList));
        t.add(Cmd.BODY_UPDATE, new Handler(onBodyUpdate));
        t.add(Cmd.RETURN_TO_LOGIN, new Handler(onReturnToLogin));
        t.add(Cmd.GAME_DATA, new Handler(onGameData));
        t.add(Cmd.TRADE, new Handler(onTrade));
        t.add(Cmd.CAPTCHA, new Handler(onCaptcha));
        t.add(Cmd.MONSTER_MAX_HP, new Handler(onMonsterMaxHp));
        t.add(Cmd.SUMMON_CREATURE, new Handler(onSummonCreature));
        t.add(Cmd.TILE_FLAG_TABLE, new Handler(readTileFlagTable));
        t.add(Cmd.COMBINE, new Handler(onCombine));
        t.add(Cmd.FRIEND_LIST, new Handler(onFriendList));
        t.add(Cmd.CHARACTER_POWER, new Handler(onCharacterPower));
        t.add(Cmd.ICON_VERSIONS, new Handler(onIconVersions));
        // Achievements arrive here under the method name for task rewards.
        t.add(Cmd.ACHIEVEMENTS, new Handler(onTaskRewards));
        t.add(Cmd.RESOURCE_DOWNLOAD, new Handler(onResourceDownload));
        t.add(Cmd.BIG_MESSAGE, new Handler(onBigMessage));
        t.add(Cmd.MAX_STAMINA, new Handler(onMaxStamina));
        t.add(Cmd.STAMINA, new Handler(onStamina));
        t.add(Cmd.ICON_IMAGE, new Handler(onIconImage));
        t.add(Cmd.EFFECT_DATA, new Handler(onEffectData));
        t.add(Cmd.TELEPORT, new Handler(onTeleport));
        t.add(Cmd.BACK_ITEM, new Handler(onBackItem));
        // The commands say bag where the methods say emblem, here, in the next entry and at
        // CLAN_BAGS; a search for one word misses the other.
        t.add(Cmd.BAG_FRAMES, new Handler(onEmblemFrames));
        t.add(Cmd.BAG_FRAME_LIST, new Handler(onListedEmblemFrames));
        t.add(Cmd.CHARACTER_CLAN_ID, new Handler(onCharacterClanId));
        t.add(Cmd.CHARACTER_ATTACK, new Handler(onCharacterAttack));
        t.add(Cmd.CHARACTER_CONFIRM, new Handler(onCharacterConfirm));
        t.add(Cmd.SERVER_YES_NO, new Handler(onServerYesNo));
        t.add(Cmd.MY_CLAN_INFO, new Handler(onMyClanInfo));
        t.add(Cmd.MY_CLAN_UPDATE, new Handler(onMyClanUpdate));
        t.add(Cmd.CLAN_MESSAGE, new Handler(onClanMessage));
        t.add(Cmd.CLAN_MEMBER_LIST, new Handler(onClanMemberList));
        t.add(Cmd.CLAN_SEARCH_RESULT, new Handler(onClanSearchResult));
        t.add(Cmd.CLAN_BAGS, new Handler(onClanEmblems));
        t.add(Cmd.SKILL_NOT_FOCUS, new Handler(onSkillNotFocus));
        t.add(Cmd.SHOP, new Handler(onShop));
        t.add(Cmd.ITEM_USE_CONFIRM, new Handler(onItemUseConfirm));
        t.add(Cmd.OWN_POINTS, new Handler(onOwnPoints));
        t.add(Cmd.LEVEL_TITLES, new Handler(onLevelTitles));
        t.add(Cmd.WORN_ITEMS, new Handler(onWornItems));
        t.add(Cmd.BAG_ITEMS, new Handler(onBagItems));
        t.add(Cmd.BOX_ITEMS, new Handler(onBoxItems));
        // The magic tree of the command is the bean tree of the method.
        t.add(Cmd.MAGIC_TREE, new Handler(onBeanTree));
        t.add(Cmd.BG_ITEM_IMAGE, new Handler(readBgItemImage));
        t.add(Cmd.BG_ITEM_TEMPLATES, new Handler(readBgItemTemplates));
        t.add(Cmd.SUB_COMMAND_MESSAGE, new Handler(messageSubCommand));
        t.add(Cmd.NOT_LOGIN_MESSAGE, new Handler(messageNotLogin));
        t.add(Cmd.NOT_MAP_MESSAGE, new Handler(messageNotMap));
        t.add(Cmd.SERVER_MESSAGE_DIALOG, new Handler(onServerMessageDialog));
        // SERVER_NOTICE_2 near the end of this table uses the same method, so both commands must
        // keep one layout, and a change to the reading affects both.
        t.add(Cmd.SERVER_NOTICE, new Handler(onServerNotice));
        t.add(Cmd.MAP_INFO, new Handler(onMapInfo));
        t.add(Cmd.MAP_LEAVE, new Handler(onMapLeave));
        t.add(Cmd.ITEM_REMOVE, new Handler(onItemRemove));
        t.add(Cmd.ITEM_PICKED_BY_ME, new Handler(onItemPickedByMe));
        // A Gate, because the method can end the message early: when it answers false, the second
        // stage is not run. Turning such an entry into a Handler would let the second stage run in
        // that case too.
        t.add(Cmd.ITEM_PICKED_BY_OTHER, new Gate(onItemPickedByOther));
        t.add(Cmd.ITEM_THROW, new Handler(onItemThrow));
        t.add(Cmd.ITEM_DROP, new Gate(onItemDrop));
        // This constant differs from PLAYER_ATTACK_NPC by a single underscore, and the two lead to
        // different methods; check the spelling when editing either entry.
        t.add(Cmd.PLAYER_ATTACK_N_P, new Gate(onPlayerAttackBoth));
        t.add(Cmd.REGISTER_RESULT, new Handler(onRegisterResult));
        t.add(Cmd.OPEN_CREATE_CHARACTER, new Handler(onOpenCreateCharacter));
        t.add(Cmd.MONEY_VALUES, new Handler(onMoneyValues));
        t.add(Cmd.PANEL_YES_NO, new Handler(onPanelYesNo));
        t.add(Cmd.MONSTER_TEMPLATE_DATA, new Handler(onMonsterTemplateData));
        t.add(Cmd.BATTLEFIELD_MESSAGE, new Handler(messageBattlefield));
        t.add(Cmd.SET_HAT_MESSAGE, new Handler(messageSetHat));
        t.add(Cmd.VALUE_MENU, new Handler(onValueMenu));
        t.add(Cmd.SCREEN_LIST_DATA, new Handler(onScreenListData));
        t.add(Cmd.NPC_SAY_MENU, new Handler(onNpcSayMenu));
        t.add(Cmd.OPEN_UI_MENU, new Handler(onNpcMenu));
        // This is the onNpcSay of MessageController, not the one that the pre-handler binds to
        // NPC_SAY.
        t.add(Cmd.OPEN_UI_SAY, new Handler(onNpcSay));
        t.add(Cmd.TASK_GET, new Handler(onTaskGet));
        t.add(Cmd.TASK_NEXT, new Handler(onTaskNext));
        t.add(Cmd.TASK_UPDATE, new Handler(onTaskUpdate));
        t.add(Cmd.RESET_POINT, new Handler(onResetPoint));
        // Bound straight to a static method of GameScreen, with no handler of this class between;
        // its signature must stay one that Handler accepts.
        t.add(Cmd.OPEN_DEATH_OPTIONS, new Handler(GameScreen.resetScreenState));
        t.add(Cmd.STORED_ENTRY_LIST, new Handler(onStoredEntryList));
        t.add(Cmd.PLAYER_ATTACK_NPC, new Gate(onPlayerAttackMonsters));
        t.add(Cmd.CHARACTER_HP_HIT, new Gate(onCharacterHpHit));
        t.add(Cmd.TEXT_MENU, new Handler(onTextMenu));
        t.add(Cmd.MOVE_FAST, new Handler(onMoveFast));
        t.add(Cmd.ENEMY_FOCUS, new Handler(onEnemyFocus));
        t.add(Cmd.ENEMY_SET, new Handler(onEnemySet));
        // The command keeps a different word for what the neighbouring entries and this method
        // call the enemy.
        t.add(Cmd.CLEAR_CUU_SAT, new Handler(onClearEnemy));
        t.add(Cmd.STATUS_TEXT, new Handler(onStatusText));
        t.add(Cmd.IMAGE_DATA_MESSAGE, new Handler(messageImageData));
        t.add(Cmd.ITEM_ADD_TO_MAP, new Handler(onItemAddToMap));
        t.add(Cmd.DELETE_ACCOUNT_OPTION, new Handler(onDeleteAccountOption));
        t.add(Cmd.MONSTER_FLAG_1, new Handler(onMonsterFlag1));
        t.add(Cmd.MONSTER_ROOTED, new Handler(onMonsterRooted));
        t.add(Cmd.PET_ATTACK_MONSTER, new Gate(onPetAttackMonster));
        t.add(Cmd.CHARACTER_REVIVE, new Gate(onCharacterRevive));
        t.add(Cmd.MONSTER_FLAG_3, new Handler(onMonsterFlag3));
        t.add(Cmd.MONSTER_FROZEN, new Handler(onMonsterFrozen));
        t.add(Cmd.MONSTER_BOUND, new Handler(onMonsterBound));
        // Separate from INPUT_FORM, which the pre-handler reads with onInputForm.
        t.add(Cmd.INPUT_PROMPT, new Handler(onInputPrompt));
        t.add(Cmd.PLAYER_ITEMS_REPLY, new Handler(itemDetails));
        t.add(Cmd.CHAT_MESSAGE, new Handler(onChatMessage));
        t.add(Cmd.SERVER_NOTICE_2, new Handler(onServerNotice));
        // Despite its name the method does not catch every command without an entry: this table
        // calls it for SPECIAL_INFO alone. As a Gate it can also keep the second stage from
        // running.
        t.add(Cmd.SPECIAL_INFO, new Gate(onCommandOutsideTable));
        return t;
    }

    /// <summary>
    /// Static, unlike buildFirstStage, so the methods named here without an object must be static
    /// too; an instance method would not compile. All entries are Handlers, so none of these
    /// methods answers whether to go on.
    /// </summary>
    private static StageTable buildSecondStage()
    {
        var t = new StageTable();
        t.add(Cmd.MONSTER_ELITE, new Handler(onMonsterElite));
        t.add(Cmd.NPC_VISIBILITY, new Handler(onNpcVisibility));
        // The own character's death and revival have entries of their own; PLAYER_DIE below leads
        // to a different method.
        t.add(Cmd.ME_DIE, new Handler(onOwnDeath));
        t.add(Cmd.ME_REVIVE, new Handler(onOwnRevive));
        t.add(Cmd.MONSTER_RESPAWN, new Handler(onMonsterRespawn));
        t.add(Cmd.NPC_DIE, new Handler(onNpcDie));
        t.add(Cmd.NPC_ATTACK_ME, new Handler(onNpcAttackMe));
        t.add(Cmd.MONSTER_ATTACK_PLAYER, new Handler(onMonsterAttackPlayer));
        t.add(Cmd.MONSTER_HIT, new Handler(onMonsterHit));
        t.add(Cmd.PLAYER_DIE, new Handler(onPlayerDie));
        t.add(Cmd.PLAYER_MOVE, new Handler(onPlayerMove));
        t.add(Cmd.PLAYER_REMOVE, new Handler(onPlayerRemove));
        t.add(Cmd.PLAYER_ADD, new Handler(onPlayerAdd));
        t.add(Cmd.ME_POWER_GAIN, new Handler(onPowerGain));
        t.add(Cmd.ME_GAIN_TEXT, new Handler(onGainText));
        // ME_GOLD_GAIN and GOLD_GAIN have methods with nearly the same name. Both fit Handler, so
        // the compiler would not notice if they were swapped.
        t.add(Cmd.ME_GOLD_GAIN, new Handler(onOwnGoldGain));
        t.add(Cmd.PLAYERS_SYNC, new Handler(onPlayersSync));
        t.add(Cmd.ME_COUNTS, new Handler(onMeCounts));
        t.add(Cmd.CHARACTER_SAY, new Handler(onCharacterSay));
        t.add(Cmd.NPC_MISS, new Handler(onNpcMiss));
        t.add(Cmd.MONSTER_DIE_DROP, new Handler(onMonsterDieDrop));
        t.add(Cmd.GOLD_GAIN, new Handler(onGoldGain));
        // IMAGE_DATA_MESSAGE has no entry here: the first stage did its work.
        // HUNT_TASK_ADD and HUNT_TASK_PROGRESS have no entry: the client has no place on screen for hunting tasks.
        return t;
    }
}
