/*
 * Holds the tutorial's wording as parallel arrays in which one index means one page in both
 * languages. TutorialBuilder counts its pages from En and binds both hint texts to each page,
 * while TutorialPanel.UpdateLanguage chooses between En and Vi whenever the tutorial is shown. The
 * four arrays therefore have to keep the same length and order.
 */
namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>The hub tutorial's captions, and the keyboard hint under each, in both languages.</summary>
public static class TutorialCaptions
{
    /// <summary>
    /// The order is tied to the builder's tables: entry 1 speaks of the avatar and gets the ring at
    /// Rings[1], and entries 5 to 9 speak of the characters and gate listed in Named. Adding an
    /// entry also takes a ring slot, a hint in each language, a Vietnamese caption and a label
    /// field in TutorialPanel. Line breaks are left out because UpdateLanguage wraps the text.
    /// </summary>
    public static readonly string[] En =
    {
        "A brief tutorial to the game will skip over movement and attacking as they are too simple",
        "Tap on the character avatar to view information, current character stats",
        "These two slots contain items for health recovery and energy restoration; tap the slot to use the potion",
        "Hold this button to block, reducing incoming damage by 50%, will consume a bit of energy",
        "This button is for dodging enemies and evading attacks, will consume a fair amount of energy",
        "If you want to earn extra coins as rewards from tasks or to turn the tutorial back on, go to this NPC",
        "If you have enough coins and the level, go to this NPC to learn and upgrade new skills to become stronger",
        "This is the shop for buying recovery items and pets, pets will increase your character's stats",
        "And this is the NPC selling outfits, each type of outfit will increase different character stats",
        "Finally, this gate leads to the demon areas, unlocking each new level as you defeat all enemies in the level and complete it",
    };

    /// <summary>
    /// UpdateLanguage indexes En and Vi together before Pick chooses, so a missing entry here
    /// throws even when the game is shown in English.
    /// </summary>
    public static readonly string[] Vi =
    {
        "Hướng dẫn sơ lược về trò chơi sẽ bỏ qua cách di chuyển và tấn công,vì quá đơn giản rồi",
        "Chạm vào hình đại diện nhân vật để xem thông tin,các chỉ số nhân vật hiện tại",
        "2 ô này chứa vật phẩm thuốc hồi phục máu và hồi năng lượng, chạm vào ô để sử dụng thuốc",
        "Giữ nút này để đỡ đòn,giảm được 50% sát thương nhận vào, sẽ tốn một ít năng lượng",
        "Nút này để lướt tránh kẻ thù và né chiêu ,sẽ tốn kha khá năng lượng",
        "Nếu bạn muốn kiếm thêm xu thưởng khi làm nhiệm vụ hoặc bật lại hướng dẫn,đến NPC này",
        "Nếu bạn đủ xu và cấp độ, hãy đến NPC này học và nâng cấp kỹ năng mới để mạnh hơn",
        "Đây là cửa hàng để mua vật phẩm hồi phục và mua thú cưng đi theo ,thú cưng sẽ tăng thêm chỉ số nhân vật",
        "Còn đây là NPC bán trang phục,mỗi loại trang phục cũng tăng thêm chỉ số nhân vật khác nhau",
        "Cuối cùng là cổng để đi đến các khu vực của quỷ,sẽ mở khóa mỗi màn chơi khi đánh bại tất cả và hoàn thành màn chơi",
    };

    /// <summary>
    /// Used twice: as the button's first label when it is built, and as the English choice when
    /// UpdateLanguage sets that label again.
    /// </summary>
    public const string OffEn = "Turn Off Tutorial";
    public const string OffVi = "Tắt Hướng Dẫn";

    // On a keyboard the buttons have keys; the captions above speak of touch.
    public static readonly string[] HintEn =
    {
        "Move with the stick or A / D. Attack with the sword button or J; keep pressing for a three-strike combo.",
        "Your level, health, mana, damage and speed are listed there.",
        "Keys 1 and 2 drink from the slots.",
        "Key: K. Block as a demon's yellow warning flashes.",
        "Key: L or Shift. You cannot be hurt while dodging.",
        "Walk up to a character and press Space or the talk button.",
        "Skills you learn appear beside the sword button.",
        "Coins come from slain demons.",
        "Outfits you buy can be worn at any time.",
        "Stand in the gate and tap the map button to choose a level.",
    };

    /// <summary>
    /// Build wraps these at 60 letters, so the first entry, being longer than that, takes more than
    /// one line in its box. Both hint arrays are read for each page whatever the language, so a
    /// short array stops the build.
    /// </summary>
    public static readonly string[] HintVi =
    {
        "Di chuyển bằng cần điều khiển hoặc A / D. Tấn công bằng nút kiếm hoặc J; bấm liên tục để ra ba đòn liên hoàn.",
        "Nơi đó ghi cấp độ, máu, năng lượng, sát thương và tốc độ của bạn.",
        "Phím 1 và 2 để uống thuốc trong ô.",
        "Phím: K. Đỡ đòn khi cảnh báo vàng của quỷ nhấp nháy.",
        "Phím: L hoặc Shift. Khi đang lướt bạn không bị thương.",
        "Đến gần nhân vật rồi bấm Space hoặc nút trò chuyện.",
        "Kỹ năng đã học sẽ hiện bên cạnh nút kiếm.",
        "Xu rơi ra từ quỷ bị tiêu diệt.",
        "Trang phục đã mua có thể mặc bất cứ lúc nào.",
        "Đứng trong cổng và chạm nút bản đồ để chọn màn chơi.",
    };
}
