global using Assets.Kostrel.Kernel;
global using Quillane.Database;
