namespace Oriel;

// The built-in map names of the world: a name's position is its map id.
public partial class AutoAssistant
{
    /// <summary>165 map names separated by commas, in map-id order.</summary>
    public const string mapNamesText =
        "Làng Mây Bạc,Đồi Mây Bạc,Rừng Mây Bạc,Thung lũng Mây Bạc,Hang Mây Bạc,Bờ biển Mây Bạc,Đảo Mây Bạc,"
        + "Núi Mây Bạc,Đồng cỏ Mây Bạc,Sa mạc Mây Bạc,Trạm Mây Bạc,Cảng Mây Bạc,Tháp Mây Bạc,Thành Mây Bạc,"
        + "Hồ Mây Bạc,Làng Gió Lộng,Đồi Gió Lộng,Rừng Gió Lộng,Thung lũng Gió Lộng,Hang Gió Lộng,"
        + "Bờ biển Gió Lộng,Nhà Sồi,Nhà Tùng,Nhà Liễu,Sa mạc Gió Lộng,Trạm Gió Lộng,Cảng Gió Lộng,"
        + "Tháp Gió Lộng,Thành Gió Lộng,Hồ Gió Lộng,Làng Sương Mù,Đồi Sương Mù,Rừng Sương Mù,"
        + "Thung lũng Sương Mù,Hang Sương Mù,Bờ biển Sương Mù,Đảo Sương Mù,Núi Sương Mù,Đồng cỏ Sương Mù,"
        + "Sa mạc Sương Mù,Trạm Sương Mù,Cảng Sương Mù,Tháp Sương Mù,Thành Sương Mù,Hồ Sương Mù,Làng Lá Phong,"
        + "Đồi Lá Phong,Rừng Lá Phong,Thung lũng Lá Phong,Hang Lá Phong,Bờ biển Lá Phong,Đảo Lá Phong,"
        + "Núi Lá Phong,Đồng cỏ Lá Phong,Sa mạc Lá Phong,Trạm Lá Phong,Cảng Lá Phong,Tháp Lá Phong,"
        + "Thành Lá Phong,Hồ Lá Phong,Làng Cát Vàng,Đồi Cát Vàng,Rừng Cát Vàng,Thung lũng Cát Vàng,"
        + "Hang Cát Vàng,Bờ biển Cát Vàng,Đảo Cát Vàng,Núi Cát Vàng,Đồng cỏ Cát Vàng,Sa mạc Cát Vàng,"
        + "Trạm Cát Vàng,Cảng Cát Vàng,Tháp Cát Vàng,Thành Cát Vàng,Hồ Cát Vàng,Làng Đá Xám,Đồi Đá Xám,"
        + "Rừng Đá Xám,Thung lũng Đá Xám,Hang Đá Xám,Bờ biển Đá Xám,Đảo Đá Xám,Núi Đá Xám,Đồng cỏ Đá Xám,"
        + "Sa mạc Đá Xám,Trạm Đá Xám,Cảng Đá Xám,Tháp Đá Xám,Thành Đá Xám,Hồ Đá Xám,Làng Trăng Non,"
        + "Đồi Trăng Non,Rừng Trăng Non,Thung lũng Trăng Non,Hang Trăng Non,Bờ biển Trăng Non,Đảo Trăng Non,"
        + "Núi Trăng Non,Đồng cỏ Trăng Non,Sa mạc Trăng Non,Trạm Trăng Non,Cảng Trăng Non,Tháp Trăng Non,"
        + "Thành Trăng Non,Hồ Trăng Non,Làng Sao Băng,Đồi Sao Băng,Rừng Sao Băng,Thung lũng Sao Băng,"
        + "Hang Sao Băng,Bờ biển Sao Băng,Đảo Sao Băng,Núi Sao Băng,Đồng cỏ Sao Băng,Sa mạc Sao Băng,"
        + "Trạm Sao Băng,Cảng Sao Băng,Tháp Sao Băng,Thành Sao Băng,Hồ Sao Băng,Làng Nắng Sớm,Đồi Nắng Sớm,"
        + "Rừng Nắng Sớm,Thung lũng Nắng Sớm,Hang Nắng Sớm,Bờ biển Nắng Sớm,Đảo Nắng Sớm,Núi Nắng Sớm,"
        + "Đồng cỏ Nắng Sớm,Sa mạc Nắng Sớm,Trạm Nắng Sớm,Cảng Nắng Sớm,Tháp Nắng Sớm,Thành Nắng Sớm,"
        + "Hồ Nắng Sớm,Làng Tuyết Trắng,Đồi Tuyết Trắng,Rừng Tuyết Trắng,Thung lũng Tuyết Trắng,"
        + "Hang Tuyết Trắng,Bờ biển Tuyết Trắng,Đảo Tuyết Trắng,Núi Tuyết Trắng,Đồng cỏ Tuyết Trắng,"
        + "Sa mạc Tuyết Trắng,Trạm Tuyết Trắng,Cảng Tuyết Trắng,Tháp Tuyết Trắng,Thành Tuyết Trắng,"
        + "Hồ Tuyết Trắng,Làng Lửa Đỏ,Đồi Lửa Đỏ,Rừng Lửa Đỏ,Thung lũng Lửa Đỏ,Hang Lửa Đỏ,Bờ biển Lửa Đỏ,"
        + "Đảo Lửa Đỏ,Núi Lửa Đỏ,Đồng cỏ Lửa Đỏ,Sa mạc Lửa Đỏ,Trạm Lửa Đỏ,Cảng Lửa Đỏ,Tháp Lửa Đỏ,Thành Lửa Đỏ,"
        + "Hồ Lửa Đỏ";

    /// <summary>The map-name table: <see cref="mapNamesText"/> split at every comma, empty names kept.</summary>
    public static string[] mapNames = mapNamesText.Split(',');
}
