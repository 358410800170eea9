namespace Quillane.Engine.Scenes;

/// <summary>The 32 named layers that cameras, rays and input select by mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Everything = -1;

    static readonly string?[] s_names = new string?[32];

    static Layers() => (s_names[Default], s_names[UI]) = (nameof(Default), nameof(UI));

    public static void Define(int layer, string name) => s_names[layer] = name;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Find(string name) => Array.IndexOf(s_names, name);

    public static string NameOf(int layer) => s_names[layer] ?? "";

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
