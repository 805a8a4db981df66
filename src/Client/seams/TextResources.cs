/*
 * Holds the interface texts as writable static fields, so assigning one changes what later readers
 * get, but not a string already handed out. ChatBubble, for example, reads textChat when it builds
 * a reply command and textChatPlayer only when that command fires.
 */
namespace Oriel;

/// <summary>Stand-in for the interface texts: the ones the number forms and the scene widgets use.</summary>
public class TextResources
{
    public static string textMilliardShort = "Tỉ";
    public static string textMillionShort = "Tr";
    public static string textServerDown = "Máy chủ tắt hoặc mất sóng";
    public static string textClose = "Đóng";
    public static string textSelect = "Chọn";
    public static string textGold = "vàng";
    public static string textGem = "ngọc";
    public static string textAskBeans = "Xin đậu";
    public static string textChooseClanIcon = "Chọn biểu tượng bang";
    public static string textApplyJoin = "Xin vào";
    public static string textBefore = "trước";
    public static string textOk = "OK";
    public static string textDelete = "Xóa";
    public static string textContinue = "Tiếp tục";
    public static string textTalk = "Nói chuyện";
    public static string textPleaseWait = "Xin chờ";
    public static string textChatPlayer = "Chat player";
    public static string textChat = "Chat";
}
