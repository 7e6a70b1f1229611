// What several subsystems share (the content warnings, the live-instance rule, the singleton
// registration, the names content defines) is in reach of every file of the game.
global using HorseSiege.Game.Shared;
