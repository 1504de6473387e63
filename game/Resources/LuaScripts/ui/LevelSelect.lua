-- The level select: a page view of two pages, the levels as a grid of cards and the scores as a
-- list (ui.Scores), both scroll lists over a Lua data table. A tap on an open level starts it.
local class = require("core.class")
local scene = require("core.scene")
local theme = require("core.theme")
local Log = CS.Vek.Log
local SceneObject = CS.Tesvalk.Engine.SceneObject
local EngineObject = CS.Tesvalk.Engine.EngineObject
local Vector2 = CS.Tesvalk.Engine.Vector2
local GC = CS.System.GC
local Input = CS.Tesvalk.Engine.Input
local KeyCode = CS.Tesvalk.Engine.KeyCode

local BUTTON = "Tesvalk.Engine.UI.Button"
local TEXT = "Tesvalk.Engine.UI.Text"
local IMAGE = "Tesvalk.Engine.UI.Image"
local LIST = "Components.ScrollList"
local SCENE = "Scenes/LevelSelect"
local SHOWN = 200

local LevelSelect = class.define("ui.LevelSelect")

local function find(root, path)
  local found = scene.find(root, path, "the level select") -- not a tail call: the error names our caller
  return found
end

-- The levels and the player's progress, one card per level; without the game's modules, 200
-- levels with no stars and only the first one open, so the screen works either way.
function LevelSelect.data()
  local okLevels, Levels = pcall(require, "game.Levels")
  local okProgress, Progress = pcall(require, "game.Progress")
  local real = okLevels and okProgress and type(Levels) == "table" and type(Progress) == "table"
  if real then
    local ok, err = pcall(Progress.load)
    if not ok then
      Log.Waring("progress not loaded: " .. tostring(err), "LevelSelect")
    end
  end
  local count = real and Levels.count() or SHOWN
  local levels = {}
  for n = 1, count do
    local level = { number = n, stars = 0, best = 0, unlocked = n == 1, playable = true }
    if real then
      local def = Levels.get(n)
      level.name = def.name
      level.stars = Progress.stars(n)
      level.best = Progress.best(n)
      level.unlocked = Progress.isUnlocked(n)
    end
    level.name = level.name or ("Level " .. n)
    levels[n] = level
  end
  return levels
end

function LevelSelect:Awake()
  self.env = CS.CSLuaEnvComponent.Create()
  self.buttons = {}
end

function LevelSelect:Start()
  self.canvas = SceneObject.Find("LevelCanvas")
  if self.canvas == nil then
    error("the level select scene has no 'LevelCanvas'")
  end
  self.levels = LevelSelect.data()
  local templates = find(self.canvas, "Templates")

  self.list = find(self.canvas, "Pages/Content/LevelsPage/LevelView/LevelList"):GetComponent(LIST)
  self.list.ItemRender = find(templates, "LevelItem")
  self.list.DataProvider = self.levels
  self.list.OnChange:AddListener(function(index) self:onPick(index) end)

  self.scores = require("ui.Scores").new(find(self.canvas, "Pages/Content/ScoresPage/ScoreView/ScoreList"):GetComponent(LIST),
    find(templates, "ScoreRow"), self.levels)

  local stars, total = 0, 0
  for _, level in ipairs(self.levels) do
    if level.playable then
      stars = stars + level.stars
      total = total + 3
    end
  end
  find(self.canvas, "StarTotal"):GetComponent(TEXT).text = "\u{2605} " .. stars .. " / " .. total
  self.header = find(self.canvas, "Header"):GetComponent(TEXT)
  self.hint = find(self.canvas, "Hint"):GetComponent(TEXT)
  self.tabs = { find(self.canvas, "LevelsTab"):GetComponent(IMAGE), find(self.canvas, "ScoresTab"):GetComponent(IMAGE) }

  self.pages = find(self.canvas, "Pages"):GetComponent("Tesvalk.Engine.UI.PageView")
  self.pages:SetPageCallback(self, function(screen, page) screen:onPage(page) end)
  self:listen("BackButton", function() self:back() end)
  self:listen("LevelsTab", function() self.pages:GoToPage(0) end)
  self:listen("ScoresTab", function() self.pages:GoToPage(1) end)
  self:onPage(0)

  -- Open on the first level still to win.
  for i, level in ipairs(self.levels) do
    if level.unlocked and level.stars == 0 then
      self.list:StartGoToIndex(i - 1)
      break
    end
  end
  Log.Info("level select with " .. #self.levels .. " levels", "LevelSelect")
end

-- Escape (the phone's back key) leads back to the title, as the Back button does.
function LevelSelect:Update()
  if not self.leaving and Input.GetKeyDown(KeyCode.Escape) then
    self:back()
  end
end

function LevelSelect:listen(path, handler)
  local button = find(self.canvas, path):GetComponent(BUTTON)
  button.onClick:AddListener(handler)
  self.buttons[#self.buttons + 1] = button
end

function LevelSelect:onPage(page)
  self.header.text = page == 0 and "Levels" or "Best scores"
  for i, tab in ipairs(self.tabs) do
    tab.color = theme.color(i - 1 == page and "teal" or "panel")
  end
  self.hint.text = page == 0 and "Swipe sideways for your best scores" or "Swipe back for the levels"
end

function LevelSelect:onPick(index)
  local level = self.levels[index + 1]
  if level == nil then
    return
  end
  if not level.unlocked then
    self.hint.text = "Win level " .. (level.number - 1) .. " to open level " .. level.number
    return
  end
  Log.Info("starting level " .. level.number, "LevelSelect")
  self.env:ResetLuaEnvAndLoadScene("Scenes/Board", tostring(level.number))
end

function LevelSelect:back()
  self.leaving = true
  self.env:ResetLuaEnvAndLoadScene("Scenes/Main", "")
end

-- A button on the title that opens this screen: a copy of the title's Settings button.
function LevelSelect.addTitleButton(title)
  local settings = find(title.canvas, "SettingsButton")
  local copy = EngineObject.Instantiate(settings, settings.transform.parent, false)
  copy.name = "LevelSelectButton"
  local rt = copy.transform
  -- Beside the Settings button in drawing order, so the settings panel (drawn later) covers it.
  rt:SetSiblingIndex(settings.transform:GetSiblingIndex() + 1)
  -- Side by side under Play, the way in to the levels first.
  local at = settings.transform.anchoredPosition
  local half = settings.transform.sizeDelta.x / 2 + 12
  rt.anchoredPosition = Vector2(at.x - half, at.y)
  settings.transform.anchoredPosition = Vector2(at.x + half, at.y)
  -- The button's pressed look swaps two labels; both carry the new text.
  for _, label in ipairs({ "Text_Normal", "Text_Press" }) do
    find(copy, label):GetComponent(TEXT).text = "Level select"
  end
  for _, part in ipairs({ "Face", "Shadow" }) do
    find(copy, part):GetComponent(IMAGE).color = theme.color(part == "Face" and "violet" or "violetDeep")
  end
  local button = copy:GetComponent(BUTTON)
  button.onClick:AddListener(function() title.env:ResetLuaEnvAndLoadScene(SCENE, "") end)
  title.buttons[#title.buttons + 1] = button
end

function LevelSelect:OnDestroy()
  for _, button in ipairs(self.buttons) do
    button.onClick:RemoveAllListeners()
  end
  self.buttons = {}
  if self.list ~= nil and not self.list.IsDestroyed then
    self.list.OnChange:RemoveAllListeners()
  end
  if self.pages ~= nil and not self.pages.IsDestroyed then
    self.pages:SetPageCallback(nil, nil)
  end
  -- The item views hold their scripts' functions and live outside "ZEZ": they go now, with the
  -- canvas, so that the environment can be rebuilt.
  if self.canvas ~= nil and not self.canvas.IsDestroyed then
    EngineObject.DestroyImmediate(self.canvas)
  end
  GC.Collect()
  GC.WaitForPendingFinalizers()
end

return LevelSelect
