namespace Enemymau;

public class IceKingAI : MonkAI
{
    public bool isBlocking;
    public bool IsBlocking() => isBlocking;
}
