using System.Globalization;

namespace Oriel;

// Resource downloads, the small-image announcement and icons, and images by name.
public partial class MessageController
{
    /// <summary>Set while the files of a resource download arrive.</summary>
    public static bool resourceDownloading;

    /// <summary>Icons received so far.</summary>
    public static float receivedIcons;

    /// <summary>Received image bytes as an image; null for absent or undecodable bytes.</summary>
    public static Image? imageFromBytes(sbyte[]? bytes)
    {
        if (bytes == null) return null;
        try
        {
            return Image.createImage(bytes, 0, bytes.Length);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The image data: a named image for the image cache, its bytes kept for later sessions.</summary>
    public void messageImageData(IncomingMessage m) => imageByName(m);

    public static void imageByName(IncomingMessage m)
    {
        try
        {
            MessageReader r = m.reader;
            string name = r.readUTF();
            sbyte kind = r.readByte();
            sbyte[]? bytes = NumberText.readMessageBytes(m);
            ImageCache.putImage(name, imageFromBytes(bytes), kind);
            if (bytes != null) ImageCache.storeImage(name, kind, bytes);
        }
        catch (Exception)
        {
            // a broken image message leaves what it put so far
        }
    }

    /// <summary>Command −74: the resource version check, the download's start, its files and its end.</summary>
    private static void onResourceDownload(IncomingMessage m)
    {
        if (LoginMenuScreen.downloadCancelled) return;
        if (!GameCanvas.isReady)
        {
            GameService.instance().requestResource(3, null);
            SmallImage.loadSheets();
            LogoScreen.dropLogo();
            if (RecordStore.loadString("acc") != null || RecordStore.loadString("userAo" + LoginMenuScreen.selectedServer) != null)
                LoginScreen.formShown = true;
            GameCanvas.loginScreen = new LoginScreen();
            GameCanvas.loginScreen.show();
            return;
        }
        MessageReader r = m.reader;
        sbyte action = r.readByte();
        switch (action)
        {
            case 0: onResourceVersion(r.readInt()); break;
            case 1:
                LoginMenuScreen.downloadTotal = r.readShort();
                GameService.instance().requestResource(2, null);
                break;
            case 2: onResourceFile(r); break;
            case 3:
                resourceDownloading = false;
                int version = r.readInt();
                RecordStore.saveString("ResVersion", version.ToString(CultureInfo.InvariantCulture));
                GameService.instance().requestResource(3, null);
                GameCanvas.instance?.perform(ActionId.DATA_INSTALLED, null);
                break;
        }
    }

    private static void onResourceVersion(int version)
    {
        if (storedResourceVersion() is int stored && stored != -1 && stored == version)
        {
            SmallImage.loadSheets();
            LogoScreen.dropLogo();
            LoginMenuScreen.dataReady = true;
            if (GameCanvas.currentScreen is not LoginScreen) GameCanvas.getLoginMenuScreen().show();
        }
        else
        {
            LoginMenuScreen.dataReady = false;
            GameCanvas.getLoginMenuScreen().showDownloadView();
        }
    }

    /// <summary>The stored resource version; null when absent, empty or not a number.</summary>
    private static int? storedResourceVersion()
    {
        string? text = RecordStore.loadString("ResVersion");
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;
    }

    /// <summary>One downloaded file, stored under "x", the zoom and the last "/" part of its path.</summary>
    private static void onResourceFile(MessageReader r)
    {
        resourceDownloading = true;
        GameCanvas.endDlg();
        int received = ++LoginMenuScreen.downloadReceived, total = LoginMenuScreen.downloadTotal;
        LoginMenuScreen.downloadPercent = total == 0 ? 0 : received * 100 / total;
        string path = r.readUTF();
        int length = r.readInt();
        if (length < 0 || length > r.available()) throw new InvalidDataException("file of " + length + " bytes with " + r.available() + " left");
        var bytes = new sbyte[length];
        r.read(bytes, 0, length);
        string last = path[(path.LastIndexOf('/') + 1)..];
        if (last.Length == 0)
        {
            Log.logWarning("resource without a file name: " + path);
            return;
        }
        RecordStore.saveBytes("x" + Graphics.zoom + last, bytes);
    }

    /// <summary>Command −77: the small-image count and checksums; every held image is forgotten.</summary>
    private static void onIconVersions(MessageReader r)
    {
        short n = r.readShort();
        if (n < 0 || n > r.available()) throw new InvalidDataException("icon count " + n + " with " + r.available() + " bytes left");
        var sums = new sbyte[n];
        r.read(sums, 0, n);
        SmallImage.checksums = sums;
        SmallImage.cacheSize = n;
        SmallImage.cache = new SmallImageEntry?[n];
    }

    /// <summary>Command −67: the picture of one asked-for small image, stored for later starts from zoom 2 on.</summary>
    private static void onIconImage(IncomingMessage m)
    {
        receivedIcons += 1;
        int id = m.reader.readInt();
        sbyte[]? block = NumberText.readMessageBytes(m);
        SmallImageEntry?[]? cache = SmallImage.cache;
        SmallImageEntry? entry = cache != null && id >= 0 && id < cache.Length ? cache[id] : null;
        if (entry == null)
        {
            Log.logWarning("small image " + id + " arrived without being asked for");
            return;
        }
        entry.image = imageFromBytes(block);
        if (block == null) return;
        if (Graphics.zoom >= 2) RecordStore.saveBytes(SmallImage.recordName(Graphics.zoom, id), block);
    }
}
