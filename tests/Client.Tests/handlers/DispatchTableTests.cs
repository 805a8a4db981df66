/*
 * Pins which handler each named command reaches in the "pre", "first" and "second" dispatch
 * stages, using a hand-written list of routes as the expected answer. No message is sent and no
 * handler runs: the tests read the tables through find and inspect the delegates they hold.
 * Reflection over Cmd supplies the command names and numbers, so a newly added constant is checked
 * without touching the helpers. One test compares tables and list in both directions for the named
 * numbers; the other sweeps the whole sbyte range for entries under numbers that have no name.
 * Moving or renaming a handler therefore means changing the list as well.
 */
using System.Reflection;
using Xunit;

namespace Oriel.Tests;

/// <summary>The dispatch tables hold, for every named command, the handler the command reached before the tables.</summary>
public class DispatchTableTests
{
    // Stage, command, handler and whether the handler decides if the next stage runs; a command and stage not listed
    // has no entry.
    private static readonly (string stage, string command, string handler, bool decides)[] Routes =
    {
        ("pre", "CHARACTER_EFFECT", "onCharacterEffect", false),
        ("pre", "ITEM_DRAW", "onLuckyPick", false),
        ("pre", "NUMBER_SPIN", "onLuckyNumber", false),
        ("pre", "INPUT_FORM", "onInputForm", false),
        ("pre", "SKILL_HOLD_EFFECT", "onSkillHoldEffect", false),
        ("pre", "CHARACTER_BAR_PERCENT", "onBarPercent", false),
        ("pre", "NPC_COUNTDOWN", "onNpcCountdown", false),
        ("pre", "PING_REPLY_B", "onPingReplyB", false),
        ("pre", "PING_REPLY_A", "onPingReplyA", false),
        ("pre", "SERVER_VALUE", "onServerValue", false),
        ("pre", "MAP_EVENT", "onMapEvent", false),
        ("pre", "AUTO_PLAY", "onAutoPlay", false),
        ("pre", "CHARACTER_COUNTDOWN", "onOwnCountdown", false),
        ("pre", "SKILL_SHORTCUTS", "onSkillShortcuts", false),
        ("pre", "IMAGE_SOURCE_LIST", "onImageSourceList", false),
        ("pre", "CLIENT_RECORD", "onClientRecord", false),
        ("pre", "STATUS_ICON", "onStatusIcon", false),
        ("pre", "TRAVEL_SCREEN", "onTravelScreen", false),
        ("pre", "COLOUR_FLAGS", "onColourFlags", false),
        ("pre", "STORED_LOGIN", "onStoredLogin", false),
        ("pre", "QUICK_ACCOUNT_LOGIN", "onQuickAccountLogin", false),
        ("pre", "SHOP_PAGE", "onShopPage", false),
        ("pre", "COMPANION", "onCompanion", false),
        ("pre", "IDENTITY_FORM", "onIdentityForm", false),
        ("pre", "SERVER_SWITCH", "onServerSwitch", false),
        ("pre", "ACTION_ATTACK", "onActionAttack", false),
        ("pre", "ACTION_STAGE", "onActionStage", false),
        ("pre", "SERVER_NEWS", "onServerNews", false),
        ("pre", "ITEM_UPDATE", "onItemUpdate", false),
        ("pre", "BIG_BOSS_ACTION", "onBigBossAction", false),
        ("pre", "BOSS_ACTION", "onBossAction", false),
        ("pre", "WORLD_EFFECT", "onWorldEffect", false),
        ("pre", "CLIENT_VALUES", "onClientValues", false),
        ("pre", "ADVERT_IDS", "onAdvertIds", false),
        ("pre", "SECOND_LOGIN_WAIT", "onSecondLoginWait", false),
        ("pre", "INSTANT_MOVE", "onInstantMove", false),
        ("pre", "NPC_SAY", "onNpcSay", false),
        ("pre", "CHARACTER_MORPH", "onMorph", false),
        ("pre", "RADAR_DATA", "readRadar", false),
        ("first", "MONSTER_BODY", "onMonsterBody", false),
        ("first", "PUPIL_BASE_STATS", "onPupilBaseStats", false),
        ("first", "PUPIL_INFO", "onPupilInfo", false),
        ("first", "ENEMY_LIST", "onEnemyList", false),
        ("first", "YES_NO_DIALOG", "onYesNoDialog", false),
        ("first", "ACTIVITY_POINTS", "onActivityPoints", false),
        ("first", "RANKING_LIST", "onRankingList", false),
        ("first", "PET_MONSTER", "onPetMonster", false),
        ("first", "SKILL_COOLDOWNS", "onSkillCooldowns", false),
        ("first", "BG_ITEM_VERSIONS", "readBgItemVersions", false),
        ("first", "CLIENT_TYPE", "onClientType", false),
        ("first", "TEXT_LIST", "onMapChoiceList", false),
        ("first", "BODY_UPDATE", "onBodyUpdate", false),
        ("first", "RETURN_TO_LOGIN", "onReturnToLogin", false),
        ("first", "GAME_DATA", "onGameData", false),
        ("first", "TRADE", "onTrade", false),
        ("first", "CAPTCHA", "onCaptcha", false),
        ("first", "MONSTER_MAX_HP", "onMonsterMaxHp", false),
        ("first", "SUMMON_CREATURE", "onSummonCreature", false),
        ("first", "TILE_FLAG_TABLE", "readTileFlagTable", false),
        ("first", "COMBINE", "onCombine", false),
        ("first", "FRIEND_LIST", "onFriendList", false),
        ("first", "CHARACTER_POWER", "onCharacterPower", false),
        ("first", "ICON_VERSIONS", "onIconVersions", false),
        ("first", "ACHIEVEMENTS", "onTaskRewards", false),
        ("first", "RESOURCE_DOWNLOAD", "onResourceDownload", false),
        ("first", "BIG_MESSAGE", "onBigMessage", false),
        ("first", "MAX_STAMINA", "onMaxStamina", false),
        ("first", "STAMINA", "onStamina", false),
        ("first", "ICON_IMAGE", "onIconImage", false),
        ("first", "EFFECT_DATA", "onEffectData", false),
        ("first", "TELEPORT", "onTeleport", false),
        ("first", "BACK_ITEM", "onBackItem", false),
        ("first", "BAG_FRAMES", "onEmblemFrames", false),
        ("first", "BAG_FRAME_LIST", "onListedEmblemFrames", false),
        ("first", "CHARACTER_CLAN_ID", "onCharacterClanId", false),
        ("first", "CHARACTER_ATTACK", "onCharacterAttack", false),
        ("first", "CHARACTER_CONFIRM", "onCharacterConfirm", false),
        ("first", "SERVER_YES_NO", "onServerYesNo", false),
        ("first", "MY_CLAN_INFO", "onMyClanInfo", false),
        ("first", "MY_CLAN_UPDATE", "onMyClanUpdate", false),
        ("first", "CLAN_MESSAGE", "onClanMessage", false),
        ("first", "CLAN_MEMBER_LIST", "onClanMemberList", false),
        ("first", "CLAN_SEARCH_RESULT", "onClanSearchResult", false),
        ("first", "CLAN_BAGS", "onClanEmblems", false),
        ("first", "SKILL_NOT_FOCUS", "onSkillNotFocus", false),
        ("first", "SHOP", "onShop", false),
        ("first", "ITEM_USE_CONFIRM", "onItemUseConfirm", false),
        ("first", "OWN_POINTS", "onOwnPoints", false),
        ("first", "LEVEL_TITLES", "onLevelTitles", false),
        ("first", "WORN_ITEMS", "onWornItems", false),
        ("first", "BAG_ITEMS", "onBagItems", false),
        ("first", "BOX_ITEMS", "onBoxItems", false),
        ("first", "MAGIC_TREE", "onBeanTree", false),
        ("first", "BG_ITEM_IMAGE", "readBgItemImage", false),
        ("first", "BG_ITEM_TEMPLATES", "readBgItemTemplates", false),
        ("first", "SUB_COMMAND_MESSAGE", "messageSubCommand", false),
        ("first", "NOT_LOGIN_MESSAGE", "messageNotLogin", false),
        ("first", "NOT_MAP_MESSAGE", "messageNotMap", false),
        ("first", "SERVER_MESSAGE_DIALOG", "onServerMessageDialog", false),
        ("first", "SERVER_NOTICE", "onServerNotice", false),
        ("first", "MAP_INFO", "onMapInfo", false),
        ("first", "MAP_LEAVE", "onMapLeave", false),
        ("first", "ITEM_REMOVE", "onItemRemove", false),
        ("first", "ITEM_PICKED_BY_ME", "onItemPickedByMe", false),
        ("first", "ITEM_PICKED_BY_OTHER", "onItemPickedByOther", true),
        ("first", "ITEM_THROW", "onItemThrow", false),
        ("first", "ITEM_DROP", "onItemDrop", true),
        ("first", "PLAYER_ATTACK_N_P", "onPlayerAttackBoth", true),
        ("first", "REGISTER_RESULT", "onRegisterResult", false),
        ("first", "OPEN_CREATE_CHARACTER", "onOpenCreateCharacter", false),
        ("first", "MONEY_VALUES", "onMoneyValues", false),
        ("first", "PANEL_YES_NO", "onPanelYesNo", false),
        ("first", "MONSTER_TEMPLATE_DATA", "onMonsterTemplateData", false),
        ("first", "BATTLEFIELD_MESSAGE", "messageBattlefield", false),
        ("first", "SET_HAT_MESSAGE", "messageSetHat", false),
        ("first", "VALUE_MENU", "onValueMenu", false),
        ("first", "SCREEN_LIST_DATA", "onScreenListData", false),
        ("first", "NPC_SAY_MENU", "onNpcSayMenu", false),
        ("first", "OPEN_UI_MENU", "onNpcMenu", false),
        ("first", "OPEN_UI_SAY", "onNpcSay", false),
        ("first", "TASK_GET", "onTaskGet", false),
        ("first", "TASK_NEXT", "onTaskNext", false),
        ("first", "TASK_UPDATE", "onTaskUpdate", false),
        ("first", "RESET_POINT", "onResetPoint", false),
        ("first", "OPEN_DEATH_OPTIONS", "resetScreenState", false),
        ("first", "STORED_ENTRY_LIST", "onStoredEntryList", false),
        ("first", "PLAYER_ATTACK_NPC", "onPlayerAttackMonsters", true),
        ("first", "CHARACTER_HP_HIT", "onCharacterHpHit", true),
        ("first", "TEXT_MENU", "onTextMenu", false),
        ("first", "MOVE_FAST", "onMoveFast", false),
        ("first", "ENEMY_FOCUS", "onEnemyFocus", false),
        ("first", "ENEMY_SET", "onEnemySet", false),
        ("first", "CLEAR_CUU_SAT", "onClearEnemy", false),
        ("first", "STATUS_TEXT", "onStatusText", false),
        ("first", "IMAGE_DATA_MESSAGE", "messageImageData", false),
        ("first", "ITEM_ADD_TO_MAP", "onItemAddToMap", false),
        ("first", "DELETE_ACCOUNT_OPTION", "onDeleteAccountOption", false),
        ("first", "MONSTER_FLAG_1", "onMonsterFlag1", false),
        ("first", "MONSTER_ROOTED", "onMonsterRooted", false),
        ("first", "PET_ATTACK_MONSTER", "onPetAttackMonster", true),
        ("first", "CHARACTER_REVIVE", "onCharacterRevive", true),
        ("first", "MONSTER_FLAG_3", "onMonsterFlag3", false),
        ("first", "MONSTER_FROZEN", "onMonsterFrozen", false),
        ("first", "MONSTER_BOUND", "onMonsterBound", false),
        ("first", "INPUT_PROMPT", "onInputPrompt", false),
        ("first", "PLAYER_ITEMS_REPLY", "itemDetails", false),
        ("first", "CHAT_MESSAGE", "onChatMessage", false),
        ("first", "SERVER_NOTICE_2", "onServerNotice", false),
        ("first", "SPECIAL_INFO", "onCommandOutsideTable", true),
        ("second", "MONSTER_ELITE", "onMonsterElite", false),
        ("second", "NPC_VISIBILITY", "onNpcVisibility", false),
        ("second", "ME_DIE", "onOwnDeath", false),
        ("second", "ME_REVIVE", "onOwnRevive", false),
        ("second", "MONSTER_RESPAWN", "onMonsterRespawn", false),
        ("second", "NPC_DIE", "onNpcDie", false),
        ("second", "NPC_ATTACK_ME", "onNpcAttackMe", false),
        ("second", "MONSTER_ATTACK_PLAYER", "onMonsterAttackPlayer", false),
        ("second", "MONSTER_HIT", "onMonsterHit", false),
        ("second", "PLAYER_DIE", "onPlayerDie", false),
        ("second", "PLAYER_MOVE", "onPlayerMove", false),
        ("second", "PLAYER_REMOVE", "onPlayerRemove", false),
        ("second", "PLAYER_ADD", "onPlayerAdd", false),
        ("second", "ME_POWER_GAIN", "onPowerGain", false),
        ("second", "ME_GAIN_TEXT", "onGainText", false),
        ("second", "ME_GOLD_GAIN", "onOwnGoldGain", false),
        ("second", "PLAYERS_SYNC", "onPlayersSync", false),
        ("second", "ME_COUNTS", "onMeCounts", false),
        ("second", "CHARACTER_SAY", "onCharacterSay", false),
        ("second", "NPC_MISS", "onNpcMiss", false),
        ("second", "MONSTER_DIE_DROP", "onMonsterDieDrop", false),
        ("second", "GOLD_GAIN", "onGoldGain", false),
    };

    /// <summary>
    /// Gives each table the stage name used in the route list. The keys must match the strings in
    /// that list exactly, because expected entries are looked up by stage and number together. With
    /// a key spelt differently, that stage's handlers would all be reported as present where "none"
    /// was wanted.
    /// </summary>
    private static IReadOnlyDictionary<string, StageTable> Stages()
    {
        // The first and second stages are read from a controller instance, while the pre stage is
        // a static member of Controller2. One new controller per call is enough here, because only
        // the handlers' method names and route types are compared, not the object they are bound
        // to.
        var controller = new MessageController();
        return new Dictionary<string, StageTable>
        {
            ["pre"] = Controller2.preStage,
            ["first"] = controller.firstStage,
            ["second"] = controller.secondStage,
        };
    }

    /// <summary>
    /// Reads the constants of Cmd by reflection. IsLiteral keeps only const fields, so a static
    /// readonly field would not count as a named command. The cast unboxes the raw value, which
    /// works only for constants declared as sbyte; one declared as int would throw
    /// InvalidCastException here. The sequence is lazy, so each enumeration reflects over the type
    /// again, and two constants with the same number both come out, each under its own name.
    /// </summary>
    private static IEnumerable<(string name, sbyte value)> NamedCommands() =>
        typeof(Cmd).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (f.Name, (sbyte)f.GetRawConstantValue()!));

    /// <summary>
    /// Checks presence, handler and route type for every pair of stage and named command. Absence
    /// is checked too: a command with an entry in a table but none in the list fails just as a
    /// listed command missing from its table does. For example, MAP_INFO is listed only under
    /// "first", so finding it in "pre" or "second" is reported. Adding a route to a table therefore
    /// requires a matching row in the list.
    /// </summary>
    [Fact]
    public void EveryNamedCommandHasTheHandlerItHadBeforeInEachStage()
    {
        // Maps names to numbers so that the list can be written with readable names. A name in the
        // list that is not a constant of Cmd makes the indexer on the next statement throw
        // KeyNotFoundException, so a renamed command stops the test before any comparison is made.
        var commands = NamedCommands().ToDictionary(c => c.name, c => c.value);
        // The key joins stage and number because one command may have a different handler, or
        // none, in each stage. ToDictionary throws on a repeated key, so the list can hold at most
        // one row per command and stage, even when two rows use different names for the same
        // number. Handlers may repeat: SERVER_NOTICE and SERVER_NOTICE_2 both expect
        // onServerNotice.
        var expected = Routes.ToDictionary(r => (r.stage, commands[r.command]), r => (r.handler, r.decides));
        var wrong = new List<string>();
        foreach ((string stage, StageTable table) in Stages())
        {
            foreach ((string name, sbyte value) in NamedCommands())
            {
                // Null stands for "no entry" on both the actual and the wanted side. The handler
                // is known by the bare name of the method behind its delegate, so it has to be a
                // named method and not a lambda, whose generated name could not sensibly be
                // listed. The declaring class is not part of the comparison, which is why onNpcSay
                // can stand under both "pre" and "first". The second value is true when the route
                // is a Gate, the kind listed as deciding whether the next stage runs.
                Route? route = table.find(value);
                (string, bool)? actual = route == null ? null : (route.handler.Method.Name, route is Gate);
                (string, bool)? wanted = expected.TryGetValue((stage, value), out var w) ? w : null;
                // Comparing nullable tuples with != treats two nulls as equal and a null against a
                // value as different, so commands absent from both sides pass silently. A lost
                // entry would read "first MAP_INFO: none instead of (onMapInfo, False)", and a
                // plain route turned into a Gate would differ only in the True or False.
                if (actual != wanted) wrong.Add(stage + " " + name + ": " + (actual?.ToString() ?? "none") + " instead of " + (wanted?.ToString() ?? "none"));
            }
        }
        // Mismatches are collected and asserted once at the end, so one run reports them together
        // and does not stop at the first.
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Covers what the comparison by name cannot see: an entry registered under a number that no
    /// constant of Cmd carries. The first test only asks the tables about named numbers, so such an
    /// entry would pass it unnoticed.
    /// </summary>
    [Fact]
    public void EveryCommandNumberWithAnEntryIsNamed()
    {
        var named = NamedCommands().Select(c => c.value).ToHashSet();
        // The counter is an int because an sbyte is never greater than 127: it would wrap from 127
        // to -128 and the loop would not end. All 256 values from -128 to 127 are tried in each
        // stage, and the failure text gives the stage and the number.
        foreach ((string stage, StageTable table) in Stages())
            for (int c = sbyte.MinValue; c <= sbyte.MaxValue; c++)
                if (table.find((sbyte)c) != null) Assert.True(named.Contains((sbyte)c), stage + " " + c);
    }
}
