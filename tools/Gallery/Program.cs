using Quorzel;

using var stage = GameStage.Create(new StageOptions());
