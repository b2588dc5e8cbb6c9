/*
 * Names the two kinds of login that the server tells apart.
 */
namespace GameServer.Service;

internal enum LoginKind
{
    Guest,
    WeChat,
}
