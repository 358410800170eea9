global using System.Numerics;
global using Quillane.Desktop.Native;
global using Quillane.Engine;
global using Quillane.Engine.Rendering;
