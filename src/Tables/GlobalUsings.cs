global using Quillane.Database;
global using Quillane.Tables.Rules;
global using QuillaneGames.DataSet;
