-- The pause menu over the board: resume, restart the level, the sound settings, or quit to the
-- title. The board keeps still underneath (its clicks are swallowed by the dimmed layer) and its
-- tweens run out.
local theme = require("core.theme")
local ui = require("core.ui")
local Levels = require("game.Levels")
local Log = CS.Vek.Log

local Pause = {}
Pause.__index = Pause

-- Pause.open(board, { resume = fn, restart = fn, quit = fn }) -> the open menu.
function Pause.open(board, actions)
  local self = setmetatable({ scope = ui.scope() }, Pause)
  local scope = self.scope
  local layer, panel = scope:overlay(board.canvas.transform, "PauseMenu", 520, 620)
  self.layer, self.board = layer, board
  scope:label(panel, { name = "Title", text = "Paused", size = theme.type.heading, color = "gold", y = 250 })
  scope:label(panel, { name = "Level", text = ("Level %d  ·  %s"):format(board.level.number, board.level.name), size = 24, color = "text", y = 196 })
  -- The goal, not the score: "Score 4,700" alone reads as what the player has.
  local goal = Levels.describe(board.level):gsub("^%u", string.lower)
  local left = board.match.movesLeft or board.level.moves
  scope:label(panel, { name = "Goal", text = ("Goal: %s  ·  %d move%s left"):format(goal, left, left == 1 and "" or "s"),
    size = 20, color = "muted", y = 162 })
  local function choose(name, fn)
    return function()
      Log.Info("pause: " .. name, "Board")
      fn()
    end
  end
  scope:button(panel, { name = "ResumeButton", text = "Resume", color = "teal", y = 80, w = 320, h = 80, onClick = choose("resume", actions.resume) })
  scope:button(panel, { name = "RestartButton", text = "Restart", color = "gold", y = -24, w = 320, h = 80, onClick = choose("restart", actions.restart) })
  scope:button(panel, { name = "SoundButton", text = "Sound", color = "violet", y = -128, w = 320, h = 80, onClick = choose("sound", function() self:openSound() end) })
  scope:button(panel, { name = "QuitButton", text = "Quit to title", color = "coral", y = -232, w = 320, h = 80, onClick = choose("quit", actions.quit) })
  scope:popIn(panel)
  Log.Info("paused", "Board")
  return self
end

-- The game's sound rows (ui.Settings) on a panel of their own over the menu, with a Close button.
function Pause:openSound()
  if self.sound ~= nil then
    return
  end
  local scope = ui.scope()
  local layer, panel = scope:overlay(self.board.canvas.transform, "PauseSound", 560, 400)
  scope:label(panel, { name = "Title", text = "Sound", size = theme.type.heading, color = "gold", y = 154 })
  local rows = require("ui.Settings").attach(panel.sceneObject)
  rows.root.transform.anchoredPosition = CS.Tesvalk.Engine.Vector2(0, -12)
  self.sound = { scope = scope, layer = layer, rows = rows }
  scope:button(panel, { name = "CloseButton", text = "Close", color = "coral", y = -150, w = 220, h = 72, onClick = function() self:closeSound() end })
  scope:popIn(panel)
end

function Pause:closeSound()
  local sound = self.sound
  if sound == nil then
    return
  end
  self.sound = nil
  sound.rows:detach()
  sound.scope:dispose()
  CS.Tesvalk.Engine.EngineObject.Destroy(sound.layer)
end

function Pause:close()
  self:dispose()
  CS.Tesvalk.Engine.EngineObject.Destroy(self.layer)
end

function Pause:dispose()
  self:closeSound()
  self.scope:dispose()
end

return Pause
