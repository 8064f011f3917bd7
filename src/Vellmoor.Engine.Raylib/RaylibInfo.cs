/*
 * Holds the backend's name as a compile-time constant.
 */
namespace Vellmoor.Engine.Raylib;

internal static class RaylibInfo
{
    internal const string Backend = "raylib";
}
