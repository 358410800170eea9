/*
 * Numbers the chat histories: the values index TcpChatManager's array of four queues, and TheWhole
 * also receives the other types' lines.
 */
namespace PROTO_TCPCLIENT;

public enum eChatType
{
    TheWhole = 0,
    General = 1,
    Guild = 2,
    Notice = 3,
}
