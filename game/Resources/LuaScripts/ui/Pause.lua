-- The pause menu over the board: resume, restart the level, or quit to the title. The board keeps
-- still underneath (its clicks are swallowed by the dimmed layer) and its tweens run out.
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
  local layer, panel = scope:overlay(board.canvas.transform, "PauseMenu", 520, 520)
  self.layer = layer
  scope:label(panel, { name = "Title", text = "Paused", size = theme.type.heading, color = "gold", y = 200 })
  scope:label(panel, { name = "Level", text = ("Level %d  ·  %s"):format(board.level.number, board.level.name), size = 24, color = "text", y = 146 })
  scope:label(panel, { name = "Goal", text = Levels.describe(board.level), size = 20, color = "muted", y = 112 })
  local function choose(name, fn)
    return function()
      Log.Info("pause: " .. name, "Board")
      fn()
    end
  end
  scope:button(panel, { name = "ResumeButton", text = "Resume", color = "teal", y = 30, w = 320, h = 80, onClick = choose("resume", actions.resume) })
  scope:button(panel, { name = "RestartButton", text = "Restart", color = "gold", y = -74, w = 320, h = 80, onClick = choose("restart", actions.restart) })
  scope:button(panel, { name = "QuitButton", text = "Quit to title", color = "coral", y = -178, w = 320, h = 80, onClick = choose("quit", actions.quit) })
  scope:popIn(panel)
  Log.Info("paused", "Board")
  return self
end

function Pause:close()
  self:dispose()
  CS.Tesvalk.Engine.EngineObject.Destroy(self.layer)
end

function Pause:dispose()
  self.scope:dispose()
end

return Pause
