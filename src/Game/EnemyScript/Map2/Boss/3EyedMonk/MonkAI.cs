using YokaiBlade.Platform;

namespace Enemymau;

public class MonkAI : Component
{
}
